using System.Diagnostics;
using Kurunoki.Services;

namespace Kurunoki.Services.Tests;

public sealed class DesktopStandInTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-services-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("https://example.org/a?b=c d", "https://example.org/a?b=c%20d")]
    [InlineData("http://127.0.0.1:8080/ml-kurunoki", "http://127.0.0.1:8080/ml-kurunoki")]
    [InlineData("https://example.org/x;rm -rf ~", "https://example.org/x;rm%20-rf%20~")]
    [InlineData("line://nv/chat", null)]
    [InlineData("twitter://post?message=", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("not a url", null)]
    public void Only_web_addresses_are_opened_and_always_as_one_argument_without_a_shell(string url, string? opened)
    {
        var started = new List<ProcessStartInfo>();
        new XdgUrlOpener(s =>
        {
            started.Add(s);
            return true;
        }).OpenUrl(url);

        if (opened is null)
        {
            Assert.Empty(started);
            return;
        }
        var start = Assert.Single(started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([opened], start.ArgumentList);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_raised() =>
        new XdgUrlOpener(_ => throw new System.ComponentModel.Win32Exception("no xdg-open")).OpenUrl("https://example.org/");

    [Fact]
    public void The_advertising_identifier_is_kept_between_runs_and_can_be_made_to_fail()
    {
        var first = new DesktopAdvertisingIdSource(folder).GetAdvertisingId();
        var again = new DesktopAdvertisingIdSource(folder).GetAdvertisingId();

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, again);
        Assert.Throws<InvalidOperationException>(() => new DesktopAdvertisingIdSource(folder) { Fail = true }.GetAdvertisingId());
    }

    [Fact]
    public void The_share_sheet_keeps_the_image_and_text_and_copies_the_text()
    {
        Directory.CreateDirectory(folder);
        var image = Path.Combine(folder, "ShareImage.png");
        File.WriteAllBytes(image, [1, 2, 3]);
        string? clipboard = null;

        new DesktopShareSheet(folder, t => clipboard = t).Share("line one\nline two", "", image);

        var shared = Directory.GetFiles(Path.Combine(folder, "share"));
        Assert.Contains(shared, f => f.EndsWith(".png", StringComparison.Ordinal) && File.ReadAllBytes(f).SequenceEqual(new byte[] { 1, 2, 3 }));
        Assert.Contains(shared, f => f.EndsWith(".txt", StringComparison.Ordinal) && File.ReadAllText(f) == "line one\nline two");
        Assert.Equal("line one\nline two", clipboard);
    }

    [Fact]
    public void The_files_folder_sits_in_the_data_folder_and_the_vibrator_reports_none()
    {
        Assert.Equal(Path.Combine(folder, "files"), new DesktopFilesFolder(folder).GetFileDir());
        var vibrator = new DesktopVibrator();
        Assert.False(vibrator.SupportsVibration);
        Assert.False(vibrator.HasService);
    }
}
