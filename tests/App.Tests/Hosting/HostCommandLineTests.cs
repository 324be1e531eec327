/*
 * Pins how HostCommandLine.Parse turns an argument array into host options, for a full set of
 * flags, an empty array and refused input. An argument with the ml-kurunoki scheme needs no flag
 * and becomes the launch URL, while an http address is refused like any unknown argument.
 */
using Kurunoki.Engine.Raylib.Hosting;

namespace Kurunoki.App.Tests.Hosting;

public class HostCommandLineTests
{
    [Fact]
    public void ReadsSizeFramesScreenshotAndTheDeepLink()
    {
        var options = HostCommandLine.Parse(["--width", "300", "--height", "600", "--frames", "60", "--screenshot", "/tmp/s.png", "--hidden", "--silent", "ml-kurunoki://stage?id=3"]);

        Assert.Equal((300, 600, 60), (options.Width, options.Height, options.MaxFrames));
        Assert.Equal("/tmp/s.png", options.ScreenshotPath);
        Assert.True(options.Hidden && options.Silent);
        Assert.Equal("ml-kurunoki://stage?id=3", options.LaunchUrl);
    }

    [Fact]
    public void NoArgumentsOpenTheDefaultPortraitWindow()
    {
        var options = HostCommandLine.Parse([]);

        Assert.Equal((450, 788, 0), (options.Width, options.Height, options.MaxFrames));
        Assert.Null(options.LaunchUrl);
    }

    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--width|0", "positive whole number")]
    [InlineData("--height|-5", "positive whole number")]
    [InlineData("--frames|ten", "positive whole number, not \"ten\"")]
    [InlineData("--fullscreen", "Unknown argument \"--fullscreen\"")]
    [InlineData("http://example.invalid/", "Unknown argument")]
    public void BadArgumentsAreRefusedByName(string args, string message)
    {
        // Splitting on '|' lets one string carry several arguments: "--width|0" becomes the flag
        // and its value, while "--frames" alone is a flag whose value is missing.
        var e = Assert.Throws<ArgumentException>(() => HostCommandLine.Parse(args.Split('|')));

        Assert.Contains(message, e.Message);
    }
}
