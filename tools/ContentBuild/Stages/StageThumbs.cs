namespace Kurunoki.ContentBuild.Stages;

/// <summary>The select screen's thumbnail: 172 x 102 design units, drawn at 2 pixels per unit.</summary>
public static class StageThumbs
{
    public const double UnitsWide = 172;
    public const double UnitsHigh = 102;
    public const int PixelsWide = 344;
    public const int PixelsHigh = 204;
    public const double PixelsPerUnit = 2;
}
