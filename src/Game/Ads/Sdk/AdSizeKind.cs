namespace Kurunoki.Game.Ads.Sdk;

public enum AdSizeKind
{
    /// <summary>The standard banner, 320 x 50.</summary>
    Banner,

    /// <summary>The medium rectangle, 300 x 250.</summary>
    MediumRectangle,

    /// <summary>A banner for portrait screens whose height the SDK picks for the width.</summary>
    PortraitAnchoredAdaptive,
}
