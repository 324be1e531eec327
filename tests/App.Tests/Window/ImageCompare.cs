using Kurunoki.Engine.Rendering;

namespace Kurunoki.App.Tests.Window;

/// <summary>Compares two pictures with a tolerance: a pixel differs when any channel is further apart than the
/// threshold; the pictures match while few enough pixels differ. On a mismatch both pictures and a diff are written.</summary>
internal static class ImageCompare
{
    public static (int Differing, int Total) Count(Texture2D actual, Texture2D expected, int threshold, Texture2D? diff = null)
    {
        if (actual.Width != expected.Width || actual.Height != expected.Height)
        {
            return (actual.Width * actual.Height, actual.Width * actual.Height);
        }
        var differing = 0;
        for (var y = 0; y < actual.Height; y++)
        {
            for (var x = 0; x < actual.Width; x++)
            {
                var a = actual.GetPixel32(x, y);
                var e = expected.GetPixel32(x, y);
                var d = Math.Max(Math.Max(Math.Abs(a.R - e.R), Math.Abs(a.G - e.G)), Math.Max(Math.Abs(a.B - e.B), Math.Abs(a.A - e.A)));
                var bad = d > threshold;
                if (bad)
                {
                    differing++;
                }
                diff?.SetPixel32(x, y, bad ? new Color32(255, 0, 0, 255) : new Color32((byte)(e.R / 3), (byte)(e.G / 3), (byte)(e.B / 3), 255));
            }
        }
        return (differing, actual.Width * actual.Height);
    }

    /// <summary>Fails, with the pictures saved beside the test's output, when more than the share of pixels differ.</summary>
    public static void AssertSimilar(Texture2D actual, Texture2D expected, int threshold, double maxShare, string folder, string name)
    {
        var diff = new Texture2D(Math.Max(1, actual.Width), Math.Max(1, actual.Height));
        var (differing, total) = Count(actual, expected, threshold, diff);
        if (differing <= maxShare * total)
        {
            return;
        }
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".actual.png"), actual.EncodeToPng());
        File.WriteAllBytes(Path.Combine(folder, name + ".expected.png"), expected.EncodeToPng());
        File.WriteAllBytes(Path.Combine(folder, name + ".diff.png"), diff.EncodeToPng());
        Assert.Fail($"{name}: {differing} of {total} pixels differ by more than {threshold} ({actual.Width} x {actual.Height} against {expected.Width} x {expected.Height}); see {folder}/{name}.*.png");
    }

    /// <summary>The mean colour (0 to 1 a channel) of a block given in screen pixels from the top-left corner.</summary>
    public static MeanColor Average(Texture2D image, int x, int yFromTop, int width, int height)
    {
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = yFromTop; y < yFromTop + height; y++)
        {
            for (var column = x; column < x + width; column++)
            {
                // Rows are kept bottom-up.
                var pixel = image.GetPixel32(column, image.Height - 1 - y);
                r += pixel.R;
                g += pixel.G;
                b += pixel.B;
                count++;
            }
        }
        var scale = 255.0 * Math.Max(1, count);
        return new MeanColor((float)(r / scale), (float)(g / scale), (float)(b / scale));
    }

    public static Texture2D Load(string path) => Texture2D.FromPng(File.ReadAllBytes(path), Path.GetFileName(path));
}
