using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    /// <summary>The provider of the footer banner.</summary>
    public const BannerAdProvider BannerAdProvider = Ads.BannerAdProvider.GoogleAdMob;

    /// <summary>The provider of the medium rectangle.</summary>
    public const RectanAdProvider RectanAdProvider = Ads.RectanAdProvider.GoogleAdMob;

    /// <summary>The provider of the video interstitial and the rewarded video.</summary>
    public const VideoAdProvider VideoAdProvider = Ads.VideoAdProvider.GoogleAdMob;
}
