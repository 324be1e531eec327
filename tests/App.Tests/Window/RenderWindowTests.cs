using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.App.Tests.Window;

/// <summary>What Raylib draws against what the engine's software renderer draws from the same draw list.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderWindowTests(RenderScenarioFixture scenario, RenderScreenScenarioFixture screenScenario)
    : IClassFixture<RenderScenarioFixture>, IClassFixture<RenderScreenScenarioFixture>
{
    [WindowFact]
    public void SpritesMasksAndMeshesMatchTheSoftwareRender()
    {
        var actual = ImageCompare.Load(Path.Combine(scenario.Folder, "sprites.png"));
        using var headless = new HeadlessHost(ReferenceScene.Width, ReferenceScene.Height);
        var target = new RenderTexture(ReferenceScene.Width, ReferenceScene.Height);
        headless.Renderer.Render(ReferenceScene.Sprites(ReferenceScene.Quadrants(), ReferenceScene.Atlas()), target);

        // Edges of turned quads may fall on either side of a pixel centre; little else may differ.
        ImageCompare.AssertSimilar(actual, target, threshold: 24, maxShare: 0.015, scenario.Folder, "sprites");
    }

    [WindowFact]
    public void TheScreenOfAWorldMatchesTheHeadlessHostsScreen()
    {
        var actual = ImageCompare.Load(Path.Combine(screenScenario.Folder, "screen.png"));
        using var headless = new HeadlessHost(CheckScene.ScreenWidth, CheckScene.ScreenHeight);
        headless.World.Scenes.Register("Check", _ => CheckScene.Build());
        headless.World.Scenes.LoadScene("Check");
        headless.Step();

        ImageCompare.AssertSimilar(actual, headless.Software.Screen, threshold: 24, maxShare: 0.015, screenScenario.Folder, "screen");
    }

    [WindowFact]
    public void LatinAndJapaneseTextsAreDrawnWithTheGameFont()
    {
        var info = scenario.Read<RenderInfo>("render.json");
        var actual = ImageCompare.Load(Path.Combine(scenario.Folder, "texts.png"));

        Assert.Equal([0x0378], info.Missing);
        Assert.True(info.BakedGlyphs > 10, $"only {info.BakedGlyphs} glyphs were baked");
        var log = File.ReadAllText(Path.Combine(scenario.Folder, "log.txt"));
        Assert.Single(log.Split('\n'), l => l.Contains("U+0378", StringComparison.Ordinal));
        var background = ReferenceScene.Texts().ClearColor.ToColor32();
        // Each text box has ink in its own colour family, and nothing is drawn outside the boxes.
        Assert.InRange(Ink(actual, background, 100, 130), 60, 3000);
        Assert.InRange(Ink(actual, background, 55, 89), 60, 3000);
        Assert.InRange(Ink(actual, background, -20, 40), 60, 3000);
        Assert.InRange(Ink(actual, background, -110, -80), 40, 3000);
        Assert.Equal(0, Ink(actual, background, -140, -115));
        Assert.Equal(0, Ink(actual, background, -75, -30));
        if (info.Fonts != "M PLUS Rounded 1c")
        {
            // Drawn with a system font (the build could not fetch the game font): the picture is not the reference.
            return;
        }
        var reference = ImageCompare.Load(Path.Combine(AppContext.BaseDirectory, "Window", "References", "texts.png"));
        ImageCompare.AssertSimilar(actual, reference, threshold: 48, maxShare: 0.02, scenario.Folder, "texts");
    }

    [WindowFact]
    public void BothRenderersPutTheLinesOfATextAtTheSamePlaces()
    {
        var actual = ImageCompare.Load(Path.Combine(scenario.Folder, "lines.png"));
        using var headless = new HeadlessHost(ReferenceScene.Width, ReferenceScene.Height);
        var expected = new RenderTexture(ReferenceScene.Width, ReferenceScene.Height);
        headless.Renderer.Render(ReferenceScene.TextLines(), expected);

        // Glyphs and the software renderer's boxes differ in shape, so each line is compared by the band of rows it
        // inks and by its edge on the aligned side; a line out of place is off by a whole line or a letter.
        const float tolerance = ReferenceScene.LineFontSize * 0.25f;
        foreach (var (text, box, alignment) in ReferenceScene.LineTexts)
        {
            var glyphs = InkedLines(actual, box);
            var boxes = InkedLines(expected, box);
            var what = $"\"{text.ReplaceLineEndings("|")}\" ({alignment})";
            Assert.True(boxes.Count == glyphs.Count, $"{what}: {glyphs.Count} lines drawn with glyphs, {boxes.Count} as boxes");
            for (var i = 0; i < boxes.Count; i++)
            {
                Assert.True(Math.Abs(glyphs[i].Middle - boxes[i].Middle) <= tolerance, $"{what}, line {i}: rows around {glyphs[i].Middle} with glyphs, {boxes[i].Middle} as boxes");
                var column = (int)alignment % 3;
                var (glyphEdge, boxEdge) = column switch
                {
                    0 => (glyphs[i].Left, boxes[i].Left),
                    1 => ((glyphs[i].Left + glyphs[i].Right) / 2f, (boxes[i].Left + boxes[i].Right) / 2f),
                    _ => (glyphs[i].Right, boxes[i].Right),
                };
                Assert.True(Math.Abs(glyphEdge - boxEdge) <= tolerance, $"{what}, line {i}: aligned edge at {glyphEdge} with glyphs, {boxEdge} as boxes");
            }
        }
    }

    [WindowFact]
    public void ThreeThousandGlyphsBakeQuickly()
    {
        var info = scenario.Read<RenderInfo>("render.json");

        // Under a software GL this takes some tens of milliseconds; seconds would stall a scene's first frame.
        Assert.InRange(info.LargeBakeMilliseconds, 0.0, 1000.0);
    }

    /// <summary>The bands of consecutive inked rows inside a box (world units, centre origin), top first: one per
    /// drawn line, with its middle row and its leftmost and rightmost inked columns.</summary>
    private static List<(float Middle, float Left, float Right)> InkedLines(Texture2D image, RectF box)
    {
        int cx = image.Width / 2, cy = image.Height / 2;
        var lines = new List<(float Middle, float Left, float Right)>();
        int? bandTop = null;
        int left = int.MaxValue, right = int.MinValue;
        for (var y = (int)(box.Y + box.Height) + cy - 1; y >= (int)box.Y + cy - 1; y--)
        {
            // The row under the box is never inked, so the last band is closed too.
            var inked = false;
            for (var x = (int)box.X + cx; x < (int)(box.X + box.Width) + cx && y >= (int)box.Y + cy; x++)
            {
                var p = image.GetPixel32(x, y);
                if (p.R + p.G + p.B < 3 * 160)
                {
                    inked = true;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                }
            }
            if (inked)
            {
                bandTop ??= y;
                continue;
            }
            if (bandTop is { } top)
            {
                // Rows y + 1 .. top are inked: their middle in world units.
                lines.Add((((top + y + 2) / 2f) - cy, left - cx, right - cx));
                bandTop = null;
                (left, right) = (int.MaxValue, int.MinValue);
            }
        }
        return lines;
    }

    /// <summary>Pixels in the band of world rows [y0, y1) (centre origin) that are not the background.</summary>
    private static int Ink(Texture2D image, Color32 background, int y0, int y1)
    {
        var count = 0;
        for (var y = Math.Max(0, y0 + (image.Height / 2)); y < Math.Min(image.Height, y1 + (image.Height / 2)); y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.GetPixel32(x, y);
                if (Math.Abs(p.R - background.R) + Math.Abs(p.G - background.G) + Math.Abs(p.B - background.B) > 60)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
