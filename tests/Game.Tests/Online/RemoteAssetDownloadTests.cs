/*
 * Fetches labelled asset bundles from a local server into a cache folder and checks what callers
 * are told and in which order. Each test has its own cache, while the server is shared through the
 * fixture, so the constructor clears its scripted replies and recorded requests. CheckSize and
 * Download start work that reports through callbacks and step the world until the callback has
 * come. The callbacks append to one list, whose sequence the tests compare; request counts and
 * cached files show whether anything was really fetched.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.RemoteAssets;
using Kurunoki.Services.RemoteAssets;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The first-run download against the local app server's assets folder: the size, the course told to the
/// caller's delegates, the progress overlay, and every way a download can fail.</summary>
public sealed class RemoteAssetDownloadTests : SceneWorld, IClassFixture<RemoteAssetsServer>
{
    private readonly RemoteAssetsServer assets;
    /// <summary>
    /// A unique folder per test, so a bundle cached by one test cannot spare another its download.
    /// </summary>
    private readonly string cache = Path.Combine(Path.GetTempPath(), "kurunoki-cache-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> course = [];

    public RemoteAssetDownloadTests(RemoteAssetsServer assets)
        : base(assets.Server)
    {
        this.assets = assets;
        Server.Replies.ClearAll();
        Server.Received.Clear();
        RemoteAssetSystem.Current = new DesktopRemoteAssets(cache, () => Server.Origin + "/assets/");
    }

    private static InitialAssetsDownloader Downloader => InitialAssetsDownloader.Instance;

    public override void Dispose()
    {
        RemoteAssetSystem.Reset();
        base.Dispose();
        // The folder may not exist, for example when a test downloaded nothing.
        if (Directory.Exists(cache))
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    private (float Size, string Text) CheckSize(string label)
    {
        (float, string)? answer = null;
        // The answer stays null until the callback runs, which tells "not yet" apart from a size
        // of zero.
        Downloader.DownloadSizeCheck((size, text) => answer = (size, text), label);
        StepUntil(() => answer is not null, "the size check");
        return answer!.Value;
    }

    private void Download(string label)
    {
        Downloader.Download(
            () => course.Add("complete"),
            error => course.Add("error " + error.GetType().Name + ": " + error.Message),
            () => course.Add("start"),
            (progress, percent) => course.Add($"progress {progress:0.###} {percent}"),
            useDefaultProgressPop: true,
            label);
        // Either ending stops the wait, so a failure shows up in the list instead of as a
        // time-out. An ending left from an earlier download would stop it at once, so the list
        // must be cleared before a second call.
        StepUntil(() => course.Any(c => c == "complete" || c.StartsWith("error", StringComparison.Ordinal)), "the download");
    }

    /// <summary>
    /// Leaves out requests for the catalogue, which say nothing about whether a bundle was fetched.
    /// </summary>
    private int BundleRequests() => Server.Received.Of(AppServerEndpoint.Asset).Count(r => !r.Path.EndsWith(RemoteAssetCatalog.FileName, StringComparison.Ordinal));

    [Fact]
    public void A_label_is_measured_downloaded_with_its_overlay_and_then_has_nothing_left()
    {
        var total = assets.SizeOf(RemoteAssetsServer.TitleBundle) + assets.SizeOf(RemoteAssetsServer.CatBundle);
        var (size, text) = CheckSize(RemoteAssetsServer.Label);
        Assert.Equal(total, (long)size);
        Assert.Equal(InitialAssetsDownloader.MakeFormattedDownloadSize(total), text);

        DownloadProgress? shown = null;
        // Calls the downloader directly, not through the helper, to catch the overlay inside the
        // start callback; the reference is needed afterwards to see that it was closed.
        Downloader.Download(() => course.Add("complete"), e => course.Add("error"), () =>
        {
            course.Add("start");
            shown = Downloader.ProgressOverlay;
        }, (p, percent) => course.Add($"progress {p:0.###} {percent}"), useDefaultProgressPop: true, RemoteAssetsServer.Label);
        StepUntil(() => course.Contains("complete"), "the download");

        // How many progress steps fall in between depends on timing, so only the first two and
        // last two entries are compared.
        Assert.Equal(["start", "progress 0 0"], course.Take(2));
        Assert.Equal(["progress 1 100", "complete"], course.TakeLast(2));
        Assert.NotNull(shown);
        Assert.Same(Switcher.currentScene!.adLayer!.Transform, shown.Transform.Parent);
        Assert.False(shown.IsShown);
        Assert.Equal(2, BundleRequests());
        Assert.Equal(2, Directory.GetFiles(cache).Length);

        Assert.Equal((0f, "0.0 MB"), CheckSize(RemoteAssetsServer.Label));
        course.Clear();
        Download(RemoteAssetsServer.Label);
        // With both bundles cached the course shrinks to exactly these four entries and the bundle
        // requests stay at 2.
        Assert.Equal(["start", "progress 0 0", "progress 1 100", "complete"], course);
        Assert.Equal(2, BundleRequests());
    }

    /// <summary>
    /// The first three rows use a healthy server and fail through the label or its catalogue entry.
    /// The last three break the endpoint itself, so the download already fails at the catalogue.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        // label, fault of the assets endpoint, what the error says
        { "nothing", "", "no bundle of the label \"nothing\"" },
        { "tampered", "", "does not match the catalogue" },
        { "missing", "", "could not be downloaded: HTTP 404" },
        { RemoteAssetsServer.Label, "garbage", "not valid JSON" },
        { RemoteAssetsServer.Label, "500", "could not be fetched: HTTP 500" },
        { RemoteAssetsServer.Label, "drop", "could not be fetched" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_is_told_once_closes_its_overlay_and_keeps_nothing(string label, string fault, string says)
    {
        Server.Replies.Set(AppServerEndpoint.Asset, fault switch
        {
            "garbage" => ReplyFault.Garbage,
            "500" => ReplyFault.Status(500),
            "drop" => ReplyFault.Drop,
            _ => ReplyFault.Normal,
        });

        Download(label);
        // Gives a second error or a late completion the chance to appear before the list is
        // checked.
        Host.RunFrames(3);

        var error = Assert.Single(course, c => c.StartsWith("error", StringComparison.Ordinal));
        Assert.StartsWith("error RemoteAssetException: ", error);
        Assert.Contains(says, error);
        Assert.DoesNotContain("complete", course);
        // No overlay at all counts as closed.
        Assert.False(Downloader.ProgressOverlay?.IsShown ?? false);
        Assert.False(Directory.Exists(cache) && Directory.EnumerateFiles(cache).Any(), "a failed download leaves no file behind");

        // The failure is not remembered: with the server well again the same download goes through.
        Server.Replies.ClearAll();
        // Only this label can succeed on a healthy server; the others are broken in the catalogue
        // or absent from it.
        if (label == RemoteAssetsServer.Label)
        {
            course.Clear();
            Download(label);
            Assert.Equal("complete", course[^1]);
        }
    }

    [Fact]
    public void With_no_server_listening_the_download_fails_and_the_size_is_told_as_zero()
    {
        // Nothing is expected to listen on this port, so the connection fails. The size check then
        // answers just as it does when nothing is left to download; only the download itself
        // reports the error.
        RemoteAssetSystem.Current = new DesktopRemoteAssets(cache, () => "http://127.0.0.1:1/assets/");

        Assert.Equal((0f, "0.0 MB"), CheckSize(RemoteAssetsServer.Label));
        Download(RemoteAssetsServer.Label);

        Assert.Equal("start", course[0]);
        Assert.StartsWith("error RemoteAssetException: The remote-asset catalogue could not be fetched", course[^1]);
    }

    [Fact]
    public void Between_scenes_the_download_runs_without_the_overlay()
    {
        Switcher.toScene("SelectScene");
        // Stops in the gap where no scene is current. The overlay hangs under the current scene's
        // ad layer, so here it has no parent to go to and the download must run without it.
        Host.RunUntil(() => Switcher.currentScene is null);

        Download(RemoteAssetsServer.Label);

        Assert.Equal("complete", course[^1]);
        Assert.Null(Downloader.ProgressOverlay);
    }
}
