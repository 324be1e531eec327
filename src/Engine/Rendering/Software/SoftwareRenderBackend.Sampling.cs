/*
 * Turns texture points into colours and lays those colours over pixels already drawn. Sample reads
 * one or four texels, mixing the four in premultiplied form, and returns straight alpha. BlendOver
 * takes such a straight-alpha colour and merges it into a stored 8-bit pixel, so a rasteriser
 * calls Sample first, tints the result, then calls BlendOver. No state is kept between calls.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering.Software;

public sealed partial class SoftwareRenderBackend
{
    /// <summary>The texture's colour at a point in texture pixels, kept inside the source rectangle so atlas
    /// neighbours never bleed in: nearest pixel, or bilinear between pixel centres for smooth textures.</summary>
    internal static Color Sample(Texture2D texture, float tx, float ty, RectF source)
    {
        // The rectangle becomes an inclusive range of pixel indexes: X = 2 and XMax = 5.5 give 2
        // to 5. The upper bound is clamped to no less than the lower, because Math.Clamp below
        // throws if they cross.
        var minX = Math.Clamp((int)MathF.Floor(source.X), 0, texture.Width - 1);
        var minY = Math.Clamp((int)MathF.Floor(source.Y), 0, texture.Height - 1);
        var maxX = Math.Clamp((int)MathF.Ceiling(source.XMax) - 1, minX, texture.Width - 1);
        var maxY = Math.Clamp((int)MathF.Ceiling(source.YMax) - 1, minY, texture.Height - 1);
        var pixels = texture.Pixels;
        if (!texture.Smooth)
        {
            var x = Math.Clamp((int)MathF.Floor(tx), minX, maxX);
            var y = Math.Clamp((int)MathF.Floor(ty), minY, maxY);
            return pixels[(y * texture.Width) + x].ToColor();
        }
        // Pixel centres lie at index + 0.5, hence the shift. For tx = 3.25, fx is 2.75, so x0 = 2
        // and ax = 0.75: a quarter of pixel 2 and three quarters of pixel 3.
        var fx = tx - 0.5f;
        var fy = ty - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var ax = fx - x0;
        var ay = fy - y0;
        // Only the indexes are clamped, after the weights are taken, so at a border both
        // neighbours become the same pixel and its colour repeats.
        var xa = Math.Clamp(x0, minX, maxX);
        var xb = Math.Clamp(x0 + 1, minX, maxX);
        var ya = Math.Clamp(y0, minY, maxY);
        var yb = Math.Clamp(y0 + 1, minY, maxY);
        var c00 = ToVector(pixels[(ya * texture.Width) + xa]);
        var c10 = ToVector(pixels[(ya * texture.Width) + xb]);
        var c01 = ToVector(pixels[(yb * texture.Width) + xa]);
        var c11 = ToVector(pixels[(yb * texture.Width) + xb]);
        // Weighted by alpha so transparent neighbours do not darken the edge colour.
        var bottom = Vector4.Lerp(Premultiply(c00), Premultiply(c10), ax);
        var top = Vector4.Lerp(Premultiply(c01), Premultiply(c11), ax);
        var mixed = Vector4.Lerp(bottom, top, ay);
        // Fully transparent mixes leave here, before the division by alpha that undoes the
        // premultiplying.
        if (mixed.W <= 0f)
        {
            return Color.Clear;
        }
        return new Color(mixed.X / mixed.W, mixed.Y / mixed.W, mixed.Z / mixed.W, mixed.W);
    }

    /// <summary>Straight-alpha "over": the source covers the destination by its alpha.</summary>
    internal static Color32 BlendOver(Color32 destination, Color source)
    {
        var sa = Math.Clamp(source.A, 0f, 1f);
        if (sa >= 1f)
        {
            return source.ToColor32();
        }
        var d = destination.ToColor();
        // The destination shows through what the source leaves open: alpha 0.5 over alpha 0.5
        // gives 0.5 + 0.25 = 0.75, and the colours are weighted 0.5 and 0.25 before the division
        // by 0.75.
        var outA = sa + (d.A * (1f - sa));
        if (outA <= 0f)
        {
            return default;
        }
        var keep = d.A * (1f - sa);
        return new Color(
            ((source.R * sa) + (d.R * keep)) / outA,
            ((source.G * sa) + (d.G * keep)) / outA,
            ((source.B * sa) + (d.B * keep)) / outA,
            outA).ToColor32();
    }

    private static Vector4 ToVector(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static Vector4 Premultiply(Vector4 c) => new(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
}
