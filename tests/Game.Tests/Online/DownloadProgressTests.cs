/*
 * Checks what the downloader reports while a download runs, with a fake asset system whose handle
 * the test moves by hand instead of fetching anything. Download takes its handle from that system,
 * a test sets the handle's progress and steps the host, and the values come out at the callback
 * and the overlay. The asset system is static, so Dispose resets it.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.RemoteAssets;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Online;

/// <summary>What the caller and the overlay are told while a download runs, with the remote-asset system driven by
/// the test; and the overlay's texts and the size text.</summary>
public sealed class DownloadProgressTests : FrameworkFixture
{
    private readonly DrivenDownload system = new();
    private readonly List<float> told = [];

    public DownloadProgressTests()
    {
        Kurunoki.Game.Scenes.OnlinePrefabs.Register();
        RemoteAssetSystem.Current = system;
        ChangeTo("TitleScene");
    }

    public override void Dispose()
    {
        RemoteAssetSystem.Reset();
        base.Dispose();
    }

    [Fact]
    public void Progress_is_passed_on_only_when_it_grows_by_more_than_a_tenth_of_the_last_value_passed_on()
    {
        InitialAssetsDownloader.Instance.Download(null, null, null, (p, _) => told.Add(p), useDefaultProgressPop: true, "extra");
        // A value passes if it is above 1.1 times the last one passed on. After 0.5 the bar is
        // 0.55, so 0.54 is dropped and 0.56 goes through; after 0.56 it is 0.616, so 0.6 is
        // dropped and 0.62 goes through.
        foreach (var percent in new[] { 0.05f, 0.5f, 0.54f, 0.56f, 0.6f, 0.62f })
        {
            system.Handle!.ReportProgress(percent);
            Host.Step();
        }
        Assert.Equal([0f, 0.05f, 0.5f, 0.56f, 0.62f], told);
        Assert.Equal(0.62f, InitialAssetsDownloader.Instance.ProgressOverlay!.FillAmount);

        system.Handle!.Complete();
        Host.Step();
        // Completion reports a full 1 and releases the handle.
        Assert.Equal(1f, told[^1]);
        Assert.True(system.Handle.IsReleased);
    }

    /// <summary>
    /// Halves round to the even number: 12.5 gives 12 and 37.5 gives 38. A total of -1 leaves the
    /// count out, while 0 still shows it, and the completed number is written before the total.
    /// </summary>
    [Theory]
    [InlineData(0.125f, -1, -1, "ダウンロード中...", "12%")]
    [InlineData(0.375f, -1, -1, "ダウンロード中...", "38%")]
    [InlineData(0f, 0, 0, "ダウンロード中...(0/0)", "0%")]
    [InlineData(0.5f, 8, 4, "ダウンロード中...(4/8)", "50%")]
    public void The_overlay_shows_the_line_and_the_rounded_percentage(float progress, int total, int completed, string info, string percentage)
    {
        InitialAssetsDownloader.Instance.Download(null, null, null, null, useDefaultProgressPop: true, "extra");
        var overlay = InitialAssetsDownloader.Instance.ProgressOverlay!;

        overlay.UpdateProgress(progress, total, completed);

        Assert.Equal(info, overlay.info!.Value);
        Assert.Equal(percentage, overlay.percentage!.Value);
        Assert.Equal(progress, ((RectTransform)overlay.progressBar!.Transform).AnchorMax.X);
    }

    [Fact]
    public void A_caller_counting_items_itself_fills_the_shown_overlay()
    {
        // No overlay exists yet, so this call must pass without error and leaves nothing for the
        // later one.
        InitialAssetsDownloader.Instance.UpdateProgress(10, 3);
        InitialAssetsDownloader.Instance.Download(null, null, null, null, useDefaultProgressPop: true, "extra");

        InitialAssetsDownloader.Instance.UpdateProgress(10, 3);

        var overlay = InitialAssetsDownloader.Instance.ProgressOverlay!;
        Assert.Equal("ダウンロード中...(3/10)", overlay.info!.Value);
        Assert.Equal("30%", overlay.percentage!.Value);
    }

    /// <summary>
    /// A megabyte is 1,048,576 bytes: 1,234,567,890 divided by that is about 1,177.38, shown as
    /// 1,177.4 with a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(1_572_864f, "1.5 MB")]
    [InlineData(0f, "0.0 MB")]
    [InlineData(1_234_567_890f, "1,177.4 MB")]
    public void Sizes_are_megabytes_with_one_decimal(float bytes, string text) =>
        Assert.Equal(text, InitialAssetsDownloader.MakeFormattedDownloadSize(bytes));

    /// <summary>A remote-asset system whose download the test moves on by hand.</summary>
    private sealed class DrivenDownload : IRemoteAssetSystem
    {
        /// <summary>
        /// Null until a download starts, so a test reads it only after calling Download.
        /// </summary>
        public RemoteAssetHandle? Handle { get; private set; }

        public RemoteAssetHandle DownloadDependencies(string label) => Handle = new RemoteAssetHandle(label);

        /// <summary>
        /// The calls that a download has no use for throw, so an unexpected one fails the test.
        /// </summary>
        public RemoteAssetHandle<long> GetDownloadSize(string label) => throw new NotSupportedException();

        public RemoteAssetHandle<T> LoadAsset<T>(string name)
            where T : EngineObject => throw new NotSupportedException();

        public RemoteAssetHandle<IReadOnlyList<T>> LoadAssets<T>(string label, Action<T>? loaded)
            where T : EngineObject => throw new NotSupportedException();
    }
}
