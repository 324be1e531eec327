/*
 * Composes several textures into one on the CPU, pixel by pixel, and turns single textures. Both
 * CreateTextureBlend overloads lead to Blend, which sends each source through RotateImage when
 * angles are given. RotateImage and rotateSquare both take the result's size from RotatedSize, so
 * the pixel array matches the new texture. The lists are matched by index: points, and rotations
 * and alphas when given, need an entry for each texture.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>The sources drawn in order into a new transparent texture at their offsets, clipped at the edges.
    /// An opaque source pixel replaces the target; a translucent one tints its colour and keeps its alpha.</summary>
    public static Texture2D CreateTextureBlend(Vector2 size, List<Texture2D> textures, List<Vector2> points) =>
        Blend(size, textures, points, null, null);

    /// <summary>The same with each source first turned by its angle (the caller's angle then reads 0) and its
    /// alpha multiplied by its entry of <paramref name="alphas"/>.</summary>
    public static Texture2D CreateTextureBlend(Vector2 size, List<Texture2D> textures, List<Vector2> points, List<float> rotations, List<float>? alphas = null) =>
        Blend(size, textures, points, rotations, alphas);

    private static Texture2D Blend(Vector2 size, List<Texture2D> textures, List<Vector2> points, List<float>? rotations, List<float>? alphas)
    {
        var width = (int)size.X;
        var height = (int)size.Y;
        var result = new Texture2D(width, height, TextureFormat.ARGB32);
        result.Pixels.Clear();
        for (var i = 0; i < textures.Count; i++)
        {
            var source = textures[i];
            if (rotations is not null)
            {
                source = RotateImage(source, rotations[i]);
                // Written into the caller's own list, so a second call with that list draws the
                // sources unturned unless the angles are set again.
                rotations[i] = 0;
            }
            // The offset places the corner of the already turned picture, whose box can be larger
            // than the source: 4 × 2 at 45 degrees becomes 4 × 4. Fractions are cut off toward
            // zero.
            var px = (int)points[i].X;
            var py = (int)points[i].Y;
            var factor = alphas?[i] ?? 1f;
            for (var x = 0; x < source.Width; x++)
            {
                for (var y = 0; y < source.Height; y++)
                {
                    var tx = px + x;
                    var ty = py + y;
                    if (tx < 0 || ty < 0 || tx >= width || ty >= height)
                    {
                        continue;
                    }
                    var s = source.GetPixel(x, y);
                    var a = s.A * factor;
                    // Tests the alpha after the factor, so an opaque pixel with a factor of 0.5 is
                    // mixed instead of replacing the target.
                    if (a == 1f)
                    {
                        result.SetPixel(tx, ty, new Color(s.R, s.G, s.B, 1f));
                        continue;
                    }
                    var d = result.GetPixel(tx, ty);
                    // With a = 0.5, a red of 1 over 0.2 gives 0.6. With a = 0, as in the empty
                    // corners of a turned source, the target stays as it was. Keeping d.A means a
                    // translucent pixel over an untouched area remains fully transparent.
                    result.SetPixel(tx, ty, new Color(d.R + (a * (s.R - d.R)), d.G + (a * (s.G - d.G)), d.B + (a * (s.B - d.B)), d.A));
                }
            }
        }
        result.Apply();
        return result;
    }

    /// <summary>The texture turned by the angle (counter-clockwise on screen), nearest pixel, transparent outside;
    /// an angle of exactly 0 gives the texture itself.</summary>
    public static Texture2D RotateImage(Texture2D originTexture, float angle)
    {
        ArgumentNullException.ThrowIfNull(originTexture);
        if (angle == 0f)
        {
            // The caller gets the same instance here, not a copy, so changing the result changes
            // the source.
            return originTexture;
        }
        // Degrees to radians.
        var phi = angle * 0.017453292f;
        var (newWidth, newHeight) = RotatedSize(phi, originTexture.Width, originTexture.Height);
        var result = new Texture2D(newWidth, newHeight);
        result.SetPixels32(rotateSquare(originTexture.GetPixels32(), phi, originTexture));
        result.Apply();
        return result;
    }

    private static (int Width, int Height) RotatedSize(float phi, int w, int h)
    {
        var c = (float)Math.Cos(phi);
        var s = (float)Math.Sin(phi);
        // The box that encloses the turned picture, rounded by adding 0.5 before the cut: 4 × 2 at
        // 90 degrees gives 2 × 4.
        return ((int)(MathF.Abs(c * w) + MathF.Abs(s * h) + 0.5), (int)(MathF.Abs(s * w) + MathF.Abs(c * h) + 0.5));
    }

    private static Color32[] rotateSquare(Color32[] arr, float phi, Texture2D originTexture)
    {
        var w = originTexture.Width;
        var h = originTexture.Height;
        var c = (float)Math.Cos(phi);
        var s = (float)Math.Sin(phi);
        var (newWidth, newHeight) = RotatedSize(phi, w, h);
        var result = new Color32[newWidth * newHeight];
        for (var i = 0; i < newHeight; i++)
        {
            for (var j = 0; j < newWidth; j++)
            {
                // Works backwards from each result pixel to the source pixel it shows, so turning
                // leaves no holes between pixels. In the 2 × 4 result of a 4 × 2 source, j = 1 and
                // i = 2 give dx = 0 and dy = 0, hence r = 1, q = 2 and arr[6].
                var dx = j - (((newWidth - w) / 2) + (w / 2));
                var dy = i - ((h / 2) + ((newHeight - h) / 2));
                var r = (int)((c * dy) - (s * dx) + (h / 2));
                var q = (int)((s * dy) + (c * dx) + (w / 2));
                result[(i * newWidth) + j] = r >= 0 && r < h && q >= 0 && q < w ? arr[(r * w) + q] : default;
            }
        }
        return result;
    }
}
