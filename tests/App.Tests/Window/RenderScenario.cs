using System.Text.Json;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: draws the reference lists into render targets, reads them back and saves them; in a second
/// child, runs two frames of the check scene and takes a screenshot.</summary>
internal static class RenderScenario
{
    public static void Run(string folder)
    {
        using (var host = new RaylibHost(new HostOptions { Hidden = true, Silent = true, Width = 320, Height = 560 }))
        {
            host.Open();
            Draw(host, ReferenceScene.Sprites(ReferenceScene.Quadrants(), ReferenceScene.Atlas()), Path.Combine(folder, "sprites.png"));
            Draw(host, ReferenceScene.Texts(), Path.Combine(folder, "texts.png"));
            Draw(host, ReferenceScene.TextLines(), Path.Combine(folder, "lines.png"));
            var fonts = host.RaylibRenderer.Fonts;
            var baked = fonts.RegularFaces.Sum(f => f.BakedCount) + fonts.BoldFaces.Sum(f => f.BakedCount);
            var bakeMs = TimeLargeBake(fonts);
            var info = new RenderInfo(fonts.Description, [.. fonts.MissingCodepoints], baked, bakeMs);
            File.WriteAllText(Path.Combine(folder, "render.json"), JsonSerializer.Serialize(info));
        }
    }

    /// <summary>Two frames of the check scene and a screenshot, in a process of its own: creating a second window
    /// in one process after the first was closed has been seen to crash natively under a loaded machine.</summary>
    public static void RunScreen(string folder)
    {
        using var screen = new RaylibHost(new HostOptions
        {
            Hidden = true,
            Silent = true,
            Width = CheckScene.ScreenWidth,
            Height = CheckScene.ScreenHeight,
            MaxFrames = 2,
            ScreenshotPath = Path.Combine(folder, "screen.png"),
        });
        screen.Run(world =>
        {
            world.Scenes.Register("Check", _ => CheckScene.Build());
            world.Scenes.LoadScene("Check");
        });
    }

    /// <summary>Milliseconds to grow the regular face by 3,000 kanji, as a text-heavy screen would.</summary>
    private static double TimeLargeBake(Kurunoki.Engine.Raylib.Text.FontSet fonts)
    {
        var face = fonts.RegularFaces[0];
        var text = new System.Text.StringBuilder();
        for (var cp = 0x4E00; cp < 0x9FFF && text.Length < 3000; cp++)
        {
            if (face.Covers(cp))
            {
                text.Append((char)cp);
            }
        }
        var watch = System.Diagnostics.Stopwatch.StartNew();
        fonts.Want(text.ToString(), isBold: false);
        fonts.BakePending();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void Draw(RaylibHost host, DrawList list, string path)
    {
        var target = new RenderTexture(ReferenceScene.Width, ReferenceScene.Height) { Name = Path.GetFileNameWithoutExtension(path) };
        host.Renderer.Render(list, target);
        var read = new Texture2D(target.Width, target.Height);
        host.Renderer.ReadPixels(target, 0, 0, target.Width, target.Height, read, 0, 0);
        File.WriteAllBytes(path, read.EncodeToPng());
    }
}

internal sealed record RenderInfo(string Fonts, int[] Missing, int BakedGlyphs, double LargeBakeMilliseconds);
