/*
 * Boots the real game up to the title start and checks by reference that the ad manager uses the
 * one GoogleAdMob instance for its banner, rectangle and video slots alike.
 */
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.AdMob;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Ads;

public sealed class AdMobBindingTests
{
    [Fact]
    public void The_game_binds_the_mobile_ad_sdk_provider_for_the_banner_the_rectangle_and_the_videos()
    {
        using var run = new StartUpFixture();
        run.Boot();
        run.RunToTitleStart();

        var manager = AdManager.Instance;
        var provider = GoogleAdMob.Instance;
        Assert.Same(provider, manager.BannerProvider);
        Assert.Same(provider, manager.RectanProvider);
        Assert.Same(provider, manager.VideoProvider);
    }
}
