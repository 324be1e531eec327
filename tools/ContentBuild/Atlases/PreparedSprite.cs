namespace Kurunoki.ContentBuild.Atlases;

/// <summary>A rendered, trimmed sprite ready for packing.</summary>
public sealed record PreparedSprite(
    string Name,
    string SourceFile,
    RasterImage Image,
    double PivotX,
    double PivotY,
    double PixelsPerUnit,
    IReadOnlyList<float>? Border,
    IReadOnlyList<IReadOnlyList<float>>? Hit);
