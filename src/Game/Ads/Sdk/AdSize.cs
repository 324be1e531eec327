namespace Kurunoki.Game.Ads.Sdk;

/// <summary>A banner view's size in density-independent units. An adaptive banner's width may be
/// <see cref="FullWidth"/>, and its height is the SDK's choice (0 here).</summary>
public readonly record struct AdSize(AdSizeKind Kind, int Width, int Height)
{
    /// <summary>The width that means the whole width of the screen.</summary>
    public const int FullWidth = -1;

    public static AdSize Banner { get; } = new(AdSizeKind.Banner, 320, 50);

    public static AdSize MediumRectangle { get; } = new(AdSizeKind.MediumRectangle, 300, 250);

    /// <summary>The anchored adaptive banner for portrait orientation at a width (or <see cref="FullWidth"/>).</summary>
    public static AdSize PortraitAnchoredAdaptive(int width) => new(AdSizeKind.PortraitAnchoredAdaptive, width, 0);
}
