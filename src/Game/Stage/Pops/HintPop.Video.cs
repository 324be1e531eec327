using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Stage.Pops;

public sealed partial class HintPop
{
    /// <summary>Set from VIEW until the video this pop-up asked for has ended (or was refused).</summary>
    private bool waitingForVideo;

    /// <summary>The pop-up stays open under the video, its buttons deaf, with the game still paused.</summary>
    private void PlayVideo()
    {
        waitingForVideo = true;
        var ads = AdManager.Instance;
        ads.OnRewardedAdClosed += RewardedAdClosedCallback;
        SetButtonHits(false);
        // The closed event ends an accepted video; the direct answer matters only when the manager refuses the
        // request without raising the event (a video already under way), which would leave the pop-up deaf.
        ads.PlayRewardedAd(IsCat ? "CatHint" : "ItemHint", (result, detail) => RewardedAdClosedCallback(result, detail));
    }

    /// <summary>The end of the video: the set-up is undone, then the result decides.</summary>
    public void RewardedAdClosedCallback(RewardedAdResult result, VideoAdErrorDetail errorDetail)
    {
        if (!waitingForVideo)
        {
            return;
        }
        StopWaiting();
        SetButtonHits(true);
        EngineLog.Debug("[HintPop]: RewardedAdClosedCallback() @ " + result);
        switch (result)
        {
            case RewardedAdResult.Finished:
                if (IsCat)
                {
                    Pro.Instance.SetStageCatHintStat(StageNo);
                }
                else
                {
                    Pro.Instance.SetStageItemHintStat(StageNo);
                }
                isReleased = ReadFlag();
                ShowFrame();
                break;
            case RewardedAdResult.Canceled:
                AdFailurePop?.ShowWindow(Ads.AdFailurePop.FRAME.INTERRUPTION);
                break;
            default:
                AdFailurePop?.ShowWindow(Ads.AdFailurePop.FRAME.FAILURE);
                break;
        }
    }

    /// <summary>A pop-up that goes while its video runs leaves no handler behind on the persistent ad manager.</summary>
    protected override void OnDestroy()
    {
        if (waitingForVideo)
        {
            StopWaiting();
        }
    }

    private void StopWaiting()
    {
        waitingForVideo = false;
        if (AdManager.HasInstance)
        {
            AdManager.Instance.OnRewardedAdClosed -= RewardedAdClosedCallback;
        }
    }

    private void SetButtonHits(bool on)
    {
        for (var k = 1; k < ButtonImages.Length; k++)
        {
            if (ButtonImages[k] is { } image)
            {
                image.RaycastTarget = on;
            }
        }
    }
}
