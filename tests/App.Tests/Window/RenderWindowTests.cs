using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.App.Tests.Window;

/// <summary>What Raylib draws against what the engine's software renderer draws from the same draw list.</summary>
[Collection(WindowCollection.Name)]
public sealed class RenderWindowTests(RenderScenarioFixture scenario) : IClassFixture<RenderScenarioFixture>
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
        var actual = ImageCompare.Load(Path.Combine(scenario.Folder, "screen.png"));
        using var headless = new HeadlessHost(CheckScene.ScreenWidth, CheckScene.ScreenHeight);
        headless.World.Scenes.Register("Check", _ => CheckScene.Build());
        headless.World.Scenes.LoadScene("Check");
        headless.Step();

        ImageCompare.AssertSimilar(actual, headless.Software.Screen, threshold: 24, maxShare: 0.015, scenario.Folder, "screen");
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
    public void ThreeThousandGlyphsBakeQuickly()
    {
        var info = scenario.Read<RenderInfo>("render.json");

        // Under a software GL this takes some tens of milliseconds; seconds would stall a scene's first frame.
        Assert.InRange(info.LargeBakeMilliseconds, 0.0, 1000.0);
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
