/*
 * Checks the numbers that screen sizes turn into and the way the root object reads deep links. The
 * metric tests call the calculations directly or resize a headless world and let frames run. The
 * link tests hand a URL to the root object and read back its host and parameter map. Worlds are
 * created per test and disposed by using, which puts the global log settings back.
 */
using Kurunoki.Engine.Diagnostics;

using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Tests.Framework;

public sealed class DisplayAndLinkTests
{
    /// <summary>
    /// The scale is the smaller of w / 640 and h / 1120, and the other side is divided by it. A
    /// half goes to the even neighbour: 2241 / 2 = 1120.5 becomes 1120, but 2243 / 2 = 1121.5
    /// becomes 1122.
    /// </summary>
    [Theory]
    [InlineData(640, 1120, 640, 1120, 1.0)]
    [InlineData(1080, 1920, 640, 1138, 1.6875)]
    [InlineData(1080, 2340, 640, 1387, 1.6875)]
    [InlineData(1280, 2241, 640, 1120, 2.0)]
    [InlineData(1280, 2243, 640, 1122, 2.0)]
    [InlineData(720, 1024, 788, 1120, 0.9143)]
    [InlineData(1170, 1920, 682, 1120, 1.7143)]
    [InlineData(1536, 2048, 840, 1120, 1.8286)]
    public void TheDisplayKeepsOneDesignSideAndRoundsHalvesToEven(float w, float h, float dw, float dh, float scale)
    {
        var m = DisplayMetrics.Compute(w, h, w, h);
        Assert.Equal((dw, dh), (m.DisplayWidth, m.DisplayHeight));
        Assert.Equal(scale, m.StageScale, 3);
    }

    /// <summary>
    /// For 1080 x 1920 the offset is half the extra design height: (1920 / 1.6875 - 1120) / 2 =
    /// 8.89. The same sum gives 133.33 for 1080 x 2340, where the cap holds it at 79.83.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1387, 79.83)]
    [InlineData(1080, 1920, 1138, 8.89)]
    [InlineData(1440, 3200, 1422, 80.11)]
    [InlineData(640, 1120, 1120, 0)]
    [InlineData(1536, 2048, 1120, 0)]
    public void TheTallScreenOffsetIsCappedNearEighty(float w, float h, float displayHeight, float expected)
    {
        Assert.Equal(expected, SceneTemplate.TallScreenOffset(w, h, displayHeight, out _), 2);
    }

    [Fact]
    public void TheScreenSizeLogIsOneWarningOfEveryMetric()
    {
        using var world = new FrameworkFixture(1080, 1920);
        // Creating the world may log lines of its own, and Single below accepts just one.
        world.Logs.Clear();

        MainShori.LoggingScreenSize();

        var line = Assert.Single(world.Logs.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // Splitting on the newline makes trailing spaces and blank lines part of the check; the
        // two empty entries at the end mean the message closes with two newlines.
        Assert.Equal(
            [
                "[MainShori]: LoggingScreenSize() @ ",
                "[Screen] ",
                "width: 1080, Height: 1920, dpi: 160 ",
                "currentResolution.width: 1080, currentResolution.height: 1920 ",
                "",
                "[Display] ",
                "main.systemWidth: 1080, main.systemHeight: 1920 ",
                "main.renderingWidth: 1080, main.renderingHeight: 1920 ",
                "",
                "[ScreenResolution] ",
                "X: 1080, Y: 1920, Scale: 1 ",
                "",
                "[MainEngine] ",
                "screenWidth: 1080, screenHeight: 1920, screenScale: 1.6875 ",
                "stageWidth: 640, stageHeight: 1120, stageScale: 1.6875 ",
                "displayWidth: 640, displayHeight: 1138 ",
                "displayAspect: 1.75 ",
                "screenAspect: 1.7777778 ",
                "w_aspect: 1, h_aspect: 1 ",
                "",
                "",
            ],
            line.Message.Split('\n'));
    }

    [Fact]
    public void AZeroSizeWindowKeepsTheLastMetrics()
    {
        using var world = new FrameworkFixture(1080, 1920);
        world.Host.Resize(0, 0);
        world.Host.RunFrames(2);
        // 1138 comes from the 1080 x 1920 start. The later resize proves that metrics still update
        // after a zero size: 1800 / 1120 is the smaller scale, and 1080 divided by it is 672.
        Assert.Equal(1138f, MainEngine.DisplayHeight);
        world.Host.Resize(1080, 1800);
        world.Host.RunFrames(2);
        Assert.Equal((672f, 1120f), (MainEngine.DisplayWidth, MainEngine.DisplayHeight));
    }

    /// <summary>
    /// Columns are link, host and the parameters joined as text, with null for no map. Pieces
    /// without "=" are keyed by position, yet a bare piece after named ones is dropped. A second
    /// "=" or "?" ends what is read, and a repeated key keeps its last value.
    /// </summary>
    public static TheoryData<string, string, string?> Links => new()
    {
        { "ml-kurunoki://stage", "stage", null },
        { "ml-kurunoki://stage?no=5", "stage", "no=5" },
        { "ml-kurunoki://stage?a=1&b=2&c", "stage", "a=1,b=2" },
        { "ml-kurunoki://stage?x&y", "stage", "0=x,1=y" },
        { "ml-kurunoki://stage?x&&y", "stage", "0=x,1=,2=y" },
        { "ml-kurunoki://stage?x", "stage", "0=x" },
        { "ml-kurunoki://stage?a=1=2", "stage", "a=1" },
        { "ml-kurunoki://stage?q?r", "stage", "0=q" },
        { "ml-kurunoki://stage?a=1&a=2", "stage", "a=2" },
        { "ml-kurunoki://stage?=&=", "stage", "=" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void DeepLinksParseWithoutThrowing(string link, string host, string? pairs)
    {
        using var world = new FrameworkFixture();
        world.Main.OnDeepLinkActivated(link);
        Assert.Equal(host, world.Main.deepLinkHost);
        var got = world.Main.DeepLinkParams is { } map ? string.Join(",", map.Select(p => p.Key + "=" + p.Value)) : null;
        Assert.Equal(pairs, got);
    }

    [Fact]
    public void AnEmptyQueryKeepsThePreviousParameters()
    {
        using var world = new FrameworkFixture();
        world.Main.OnDeepLinkActivated("ml-kurunoki://stage?no=5");
        // A bare "?" replaces the host but leaves the map of the earlier link in place, so the two
        // can come from different links.
        world.Main.OnDeepLinkActivated("ml-kurunoki://other?");
        Assert.Equal("other", world.Main.deepLinkHost);
        Assert.Equal("5", world.Main.DeepLinkParams!["no"]);
    }
}
