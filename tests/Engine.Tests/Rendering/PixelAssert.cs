/*
 * Holds a picture a test expects and compares a rendered texture with it. A test starts from a
 * background, chains Fill calls in paint order and ends with AssertMatches; a later rectangle
 * replaces an earlier one without blending, so overlaps need a fill of their own.
 */
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Tests.Rendering;

/// <summary>An expected image painted from rectangles, and a comparison that names the first wrong pixel.</summary>
internal sealed class ExpectedImage
{
    public ExpectedImage(int width, int height, Color32 background)
    {
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
        Array.Fill(Pixels, background);
    }

    public int Width { get; }

    public int Height { get; }

    public Color32[] Pixels { get; }

    /// <summary>Pixels x0..x1-1, y0..y1-1 (rows counted from the bottom).</summary>
    public ExpectedImage Fill(int x0, int y0, int x1, int y1, Color32 color)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                Pixels[(y * Width) + x] = color;
            }
        }
        return this;
    }

    public void AssertMatches(Texture2D actual, int tolerance = 0)
    {
        // Sizes are compared first because the loop uses one index for both pixel arrays.
        Assert.Equal((Width, Height), (actual.Width, actual.Height));
        var pixels = actual.Pixels;
        var wrong = 0;
        string? first = null;
        for (var i = 0; i < Pixels.Length; i++)
        {
            var e = Pixels[i];
            var a = pixels[i];
            if (Math.Abs(e.R - a.R) > tolerance || Math.Abs(e.G - a.G) > tolerance || Math.Abs(e.B - a.B) > tolerance || Math.Abs(e.A - a.A) > tolerance)
            {
                wrong++;
                // The index turns back into a position: at width 64, index 130 is pixel (2, 2).
                first ??= $"pixel ({i % Width}, {i / Width}) is {a}, expected {e}";
            }
        }
        Assert.True(wrong == 0, $"{wrong} pixels differ; first: {first}");
    }
}
