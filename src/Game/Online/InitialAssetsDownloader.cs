using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online.RemoteAssets;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>A first-run download of additional content: how much a label still needs, the player's permission, and
/// the download itself with a progress overlay, reported to the caller's delegates.</summary>
public sealed partial class InitialAssetsDownloader : Singleton<InitialAssetsDownloader>
{
    public const string LOG_TAG = "[InitialAssetsDownloader]: ";
    public const string ConfirmPopName = "DownloadConfirmPop";
    public const string ProgressName = "DownloadProgress";

    private static readonly CultureInfo SizeCulture = CultureInfo.GetCultureInfo("en-US");

    public delegate void DownloadSizeCheckDelegate(float size, string formattedSize);

    public delegate void DownloadStartDelegate();

    public delegate void DownloadCompletionDelegate();

    public delegate void DownloadErrorDelegate(Exception error);

    public delegate void DownloadProgressDelegate(float progress, int percent);

    private DownloadConfirmPop? _confirmPop;
    private DownloadProgress? _downloadProgress;
    private PendingConfirm? pendingConfirm;
    private DownloadConfirmPop? closingPop;

    public DownloadConfirmPop? ConfirmPop => _confirmPop.IsAlive() ? _confirmPop : null;

    public DownloadProgress? ProgressOverlay => _downloadProgress.IsAlive() ? _downloadProgress : null;

    protected override void Awake() => KeepAsInstance();

    /// <summary>Asks how many bytes the label still needs and tells the delegate. A size that cannot be learnt is
    /// logged and told as 0, so the caller goes on to the download, whose error delegate then says why.</summary>
    public void DownloadSizeCheck(DownloadSizeCheckDelegate sizeCheckDelegate, string label)
    {
        ArgumentNullException.ThrowIfNull(sizeCheckDelegate);
        var handle = RemoteAssetSystem.Current.GetDownloadSize(label);
        handle.Completed += done =>
        {
            var size = 0f;
            if (done.Status == RemoteAssetStatus.Succeeded)
            {
                size = handle.Result;
            }
            else
            {
                EngineLog.Error(LOG_TAG + "DownloadSizeCheck() @ the size of \"" + label + "\" is unknown: " + done.OperationException?.Message);
            }
            handle.Release();
            sizeCheckDelegate(size, MakeFormattedDownloadSize(size));
        };
    }

    /// <summary>The size in megabytes with one decimal, as "1.5 MB".</summary>
    public static string MakeFormattedDownloadSize(float size) =>
        string.Format(SizeCulture, "{0:N1} MB", size / 1048576f);

    /// <summary>The download of the label's content: start, progress, completion or error, to these delegates.</summary>
    public void Download(
        DownloadCompletionDelegate? completionDelegate,
        DownloadErrorDelegate? errorDelegate,
        DownloadStartDelegate? startDelegate,
        DownloadProgressDelegate? progressDelegate,
        bool useDefaultProgressPop,
        string label)
    {
        var call = new DownloadCall(label, useDefaultProgressPop, startDelegate, completionDelegate, errorDelegate, progressDelegate);
        StartCoroutine(DownloadRoutine(call));
    }

    /// <summary>Shows completed of total on the default overlay, for a caller that counts items itself.</summary>
    public void UpdateProgress(int total, int completed)
    {
        if (ProgressOverlay is { IsShown: true } overlay)
        {
            overlay.UpdateProgress(total == 0 ? 0f : completed / (float)total, total, completed);
        }
    }

    private sealed record DownloadCall(
        string Label,
        bool UseDefaultProgressPop,
        DownloadStartDelegate? Start,
        DownloadCompletionDelegate? Completion,
        DownloadErrorDelegate? Error,
        DownloadProgressDelegate? Progress);
}
