/*
 * Downloads the dependencies of one label as a coroutine that polls the load handle between yields
 * and passes progress to the call's callback and, when the call asks for it, to the shared
 * overlay. A run that reaches its end releases the handle, closes the overlay if the call uses it,
 * and then invokes either the error or the completion callback.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.RemoteAssets;

namespace Kurunoki.Game.Online;

public sealed partial class InitialAssetsDownloader
{
    /// <summary>Progress is passed on in steps of more than a tenth of the last value passed on.</summary>
    public const float ProgressStep = 1.1f;

    private IEnumerator DownloadRoutine(DownloadCall call)
    {
        var handle = RemoteAssetSystem.Current.DownloadDependencies(call.Label);
        var progress = 0f;
        if (call.UseDefaultProgressPop)
        {
            ShowDefaultProgress();
        }
        call.Start?.Invoke();
        // Replaces the "(0/0)" text that the overlay's Show writes: a total of -1 selects the text
        // without counts.
        ReportProgress(call, progress);
        while (!handle.IsDone)
        {
            var percent = handle.PercentComplete;
            // From 0 any positive share passes; after 0.5 the next must exceed 0.55. Past about
            // 0.91 the threshold is above 1, so nothing more is reported until the loop ends.
            if (percent > progress * ProgressStep)
            {
                progress = percent;
                ReportProgress(call, progress);
            }
            yield return null;
        }
        if (handle.Status == RemoteAssetStatus.Failed)
        {
            EngineLog.Error(LOG_TAG + "Download() @ \"" + call.Label + "\" failed: " + handle.OperationException?.Message);
            // Nothing of a failed download is kept, so a later attempt starts clean.
            handle.Release();
            if (call.UseDefaultProgressPop)
            {
                ProgressOverlay?.Close();
            }
            call.Error?.Invoke(handle.OperationException ?? new RemoteAssetException("The download of \"" + call.Label + "\" failed."));
            yield break;
        }
        // Set by hand, since the step rule can hold back the last stretch.
        progress = 1f;
        handle.Release();
        ReportProgress(call, progress);
        if (call.UseDefaultProgressPop)
        {
            ProgressOverlay?.Close();
        }
        call.Completion?.Invoke();
    }

    private void ReportProgress(DownloadCall call, float progress)
    {
        if (call.UseDefaultProgressPop && ProgressOverlay is { IsShown: true } overlay)
        {
            overlay.UpdateProgress(progress, -1, -1);
        }
        // The whole percentage is cut, not rounded: 0.567 gives 56, while the overlay rounds to
        // 57.
        call.Progress?.Invoke(progress, (int)(progress * 100f));
    }

    /// <summary>The default overlay goes on the current scene's ad layer; between scenes the download runs without it.</summary>
    private void ShowDefaultProgress()
    {
        // An overlay already up is left as it is, without a second fade-in.
        if (ProgressOverlay is { IsShown: true } || OnlineTemplates.AdLayer() is not { } layer)
        {
            return;
        }
        _downloadProgress = ProgressOverlay ?? OnlineTemplates.Make<DownloadProgress>(ProgressName);
        if (_downloadProgress is null)
        {
            return;
        }
        OnlineTemplates.PlaceUnder(_downloadProgress, layer);
        _downloadProgress.Show(1f);
    }
}
