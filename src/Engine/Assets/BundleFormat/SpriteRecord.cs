namespace Kurunoki.Engine.Assets.BundleFormat;

/// <summary>
/// One sprite of an atlas page. The rectangle is in page pixels with the origin at the page's
/// bottom-left corner, y up (texture rows run bottom-up in the engine).
/// </summary>
public sealed record SpriteRecord
{
    public string Name { get; init; } = "";

    /// <summary>Index of the atlas page ("pages/&lt;page&gt;.png").</summary>
    public int Page { get; init; }

    public int X { get; init; }

    public int Y { get; init; }

    public int W { get; init; }

    public int H { get; init; }

    /// <summary>Pivot normalised within the rectangle, (0,0) bottom-left; may lie outside 0..1.</summary>
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    /// <summary>Pixels per design unit.</summary>
    public float Ppu { get; init; } = 2f;

    /// <summary>Nine-slice border in pixels of the rectangle: left, bottom, right, top; null when none.</summary>
    public IReadOnlyList<float>? Border { get; init; }

    /// <summary>Hit polygon in design units relative to the pivot, y up; null when the sprite has none.</summary>
    public IReadOnlyList<IReadOnlyList<float>>? Hit { get; init; }
}
