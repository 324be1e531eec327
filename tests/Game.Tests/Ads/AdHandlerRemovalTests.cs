using System.Reflection;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Whoever goes away takes its handlers with it: nothing outliving the ad manager or the root calls a
/// destroyed one.</summary>
public sealed class AdHandlerRemovalTests : AdsFixture
{
    /// <summary>The objects whose handlers the event field holds; the field may sit on a base type (the bundle's
    /// cover is the game's own kind of the base cover).</summary>
    private static List<object?> Targets(object owner, string field)
    {
        FieldInfo? info = null;
        for (var type = owner.GetType(); info is null && type is not null; type = type.BaseType)
        {
            info = type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        }
        if (info is null)
        {
            throw new InvalidOperationException($"{owner.GetType().Name} has no field {field}");
        }
        return info.GetValue(owner) is Delegate d ? [.. d.GetInvocationList().Select(x => x.Target)] : [];
    }

    [Fact]
    public void ADestroyedRootNoLongerSavesBeforeAVideo()
    {
        var ads = Ads;
        Assert.Contains(Main, Targets(ads, "OnBeforePlayVideoAd"));

        EngineObject.Destroy(Main.GameObject);
        Host.Step();

        Assert.DoesNotContain(Main, Targets(ads, "OnBeforePlayVideoAd"));
    }

    [Fact]
    public void ADestroyedManagerNoLongerTakesTheShareSheetsSkip()
    {
        var ads = Ads;
        Assert.Same(ads, GameServices.AdNotices);

        EngineObject.Destroy(ads.GameObject);
        Host.Step();

        Assert.NotSame(ads, GameServices.AdNotices);
        GameServices.AdNotices.IgnoreNextActivateInterAd(true);
    }

    [Fact]
    public void ADestroyedManagerNoLongerHearsItsOverlays()
    {
        var ads = Ads;
        Provider.RectLoaded = true;
        Ads.callInterAdMC(InterAdType.Houchi, null);
        var cover = Ads.interAdMC!;
        Ads.PlayRewardedAd("CatHint", null);
        var loading = EngineObject.FindFirstObjectByType<BaseVideoLoading>()!;

        EngineObject.Destroy(ads.GameObject);
        Host.Step();

        Assert.DoesNotContain(ads, Targets(cover, "OnClosed"));
        Assert.DoesNotContain(ads, Targets(loading, "OnClosed"));
    }
}
