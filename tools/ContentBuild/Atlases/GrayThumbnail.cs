namespace Kurunoki.ContentBuild.Atlases;

/// <summary>The locked-stage look of a thumbnail: the same picture, desaturated and darkened.</summary>
public static class GrayThumbnail
{
    /// <summary>Name suffix of the derived sprites.</summary>
    public const string Suffix = "_g";

    public static RasterImage Derive(RasterImage source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var result = new RasterImage(source.Width, source.Height);
        var from = source.Rgba;
        var to = result.Rgba;
        for (var i = 0; i < from.Length; i += 4)
        {
            var luma = (0.299 * from[i]) + (0.587 * from[i + 1]) + (0.114 * from[i + 2]);

            // Slightly warm grey, darkened, so it still sits with the cream UI.
            var value = (luma * 0.62) + 18;
            to[i] = (byte)Math.Clamp(Math.Round(value + 4), 0, 255);
            to[i + 1] = (byte)Math.Clamp(Math.Round(value + 1), 0, 255);
            to[i + 2] = (byte)Math.Clamp(Math.Round(value - 2), 0, 255);
            to[i + 3] = from[i + 3];
        }

        return result;
    }

    public static PreparedSprite Derive(PreparedSprite source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return source with { Name = source.Name + Suffix, Image = Derive(source.Image) };
    }
}
