/*
 * Plays stage 1's hint pop-ups against the simulated ad network and writes what it saw to
 * hints.json. RunHints sets hintsOnly, which makes Play hand over to PlayHints after the start
 * board and makes WriteRecord save hintRecord in place of the base record. PlayHints changes the
 * network's settings between videos, so the order of those lines decides each outcome: one watched
 * through, one closed early, one failing to show. The last two go through ItemHintVideo, which
 * leaves the item hint open between them.
 */
using System.Collections;
using System.Text.Json;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage;
using Kurunoki.Game.Stage.Pops;
using Kurunoki.Services.Ads;

namespace Kurunoki.App.Tests.Window;

internal sealed partial class StageScenario
{
    public const string HintsName = "stage-hints";

    private readonly StageHintRecord hintRecord = new();

    public static void RunHints(string folder) => new StageScenario(folder, [1]) { hintsOnly = true }.Run();

    /// <summary>
    /// Set in RunHints' initializer, so after the constructor and before Run; Play and WriteRecord
    /// both branch on it.
    /// </summary>
    private bool hintsOnly;

    private void SaveHints() => File.WriteAllText(Path.Combine(Folder, "hints.json"), JsonSerializer.Serialize(hintRecord));

    /// <summary>The cat hint's video to its end (the reward unlocks the hints), the item hint's video closed early
    /// (the interruption notice) and failing to show (the failure notice), then a cat found as before.</summary>
    private IEnumerable PlayHints(RaylibHost host)
    {
        var sdk = AdSdk.MobileAds as SimMobileAds ?? throw new InvalidOperationException("the desktop services installed no simulated ad network");
        // The early close at 0.8 s comes before the 1.5 s countdown is over, so a video cut short
        // ends before its reward is due.
        sdk.Settings.RewardedCountdownSeconds = 1.5;
        sdk.Settings.EarlyCloseAfterSeconds = 0.8;
        var scene = Scene!;
        var catHint = scene.CatHintPop!;
        var itemHint = scene.ItemHintPop!;

        yield return Click(Middle(scene.Buttons[(int)GameScene.BUTTON_INPUT.CAT_HINT]!));
        yield return Seconds(0.7);
        hintRecord.LockedFrameFirst = catHint.UnopenedFrame!.ActiveInHierarchy && !catHint.ReleasedFrame!.ActiveInHierarchy;
        hintRecord.TimeScaleWhileOpen = Time.TimeScale;
        hintRecord.ClockBeforeVideo = scene.CountTxt!.Value;
        host.SaveScreenshot(Path.Combine(Folder, "hint-locked.png"));

        // Watched to the end: the close button is pressed once the reward is due.
        yield return Click(Middle(catHint.Buttons[(int)HintPop.BUTTON_INPUT.VIEW]!));
        yield return Until(() => sdk.ShowingAd?.CloseButton is not null, "the cat hint's video");
        var video = sdk.ShowingAd!;
        yield return Until(() => video.RewardGranted, "the video's reward");
        host.SaveScreenshot(Path.Combine(Folder, "hint-video.png"));
        yield return Click(Middle(video.CloseButton!));
        yield return Until(() => !video.IsOnScreen, "the video to close");
        // The stat is polled because the video leaving the screen does not yet show that its
        // reward was handled. The 1 here and below is the stage RunHints passes as [1].
        yield return Until(() => Pro.Instance.GetStageCatHintStat(1) > 0, "the cat hints to unlock");
        yield return Seconds(0.5);
        hintRecord.CatHintStat = Pro.Instance.GetStageCatHintStat(1);
        hintRecord.ReleasedFrameShown = catHint.ReleasedFrame!.ActiveInHierarchy;
        hintRecord.ClockAfterVideo = scene.CountTxt!.Value;
        host.SaveScreenshot(Path.Combine(Folder, "hint-released.png"));
        yield return Click(Middle(catHint.Buttons[(int)HintPop.BUTTON_INPUT.CLOSE]!));
        yield return Seconds(0.5);

        // Closed early by the network: the interruption notice, the hints still locked.
        sdk.Settings.CloseVideosEarly = true;
        // The lambda lets each call fill a different property of the record, as a property cannot
        // be passed by ref. Frame 1 is the interruption notice, frame 2 the failure notice.
        yield return ItemHintVideo(host, itemHint, "hint-interrupted.png", f => hintRecord.InterruptionFrameShown = f, 1);
        // Put back before the next video, which has to fail by its error code and not by an early
        // close.
        sdk.Settings.CloseVideosEarly = false;

        // Failing to show: the failure notice.
        sdk.Settings.ForcedShowErrorCode = 0;
        yield return ItemHintVideo(host, itemHint, "hint-failed.png", f => hintRecord.FailureFrameShown = f, 2);
        sdk.Settings.ForcedShowErrorCode = -1;
        hintRecord.ItemHintStat = Pro.Instance.GetStageItemHintStat(1);

        // ItemHintVideo closes only the notice, so the item hint is still open here and is
        // dismissed before the cat is tapped.
        yield return Click(Middle(itemHint.Buttons[(int)HintPop.BUTTON_INPUT.DONT_WATCH]!));
        yield return Seconds(0.5);
        hintRecord.TimeScaleAfter = Time.TimeScale;
        var set = scene.selectStageClass!;
        yield return Click(CatHunt.PointOn(scene, set.Cats[1]!));
        yield return Seconds(0.3);
        hintRecord.CatFoundAfter = !set.Cats[1]!.ActiveSelf;
        host.SaveScreenshot(Path.Combine(Folder, "hint-after.png"));

        // The pause menu over the same stage, for a look at it in the window.
        var menu = scene.MenuPopClass!;
        yield return Click(Middle(scene.Buttons[(int)GameScene.BUTTON_INPUT.MENU]!));
        yield return Seconds(0.7);
        host.SaveScreenshot(Path.Combine(Folder, "menu.png"));
        yield return Click(Middle(menu.Buttons[(int)MenuPop.BUTTON_INPUT.CLOSE]!));
        yield return Seconds(0.5);
    }

    /// <summary>
    /// Plays one item hint video and records whether the notice shows the given frame. A wrong
    /// frame does not stop the run: it reaches the record as false and as a line such as "frame 2
    /// missing".
    /// </summary>
    private IEnumerable ItemHintVideo(RaylibHost host, HintPop itemHint, string shot, Action<bool> frameShown, int frame)
    {
        var scene = Scene!;
        // The second call finds the pop-up still open from the first and goes straight to VIEW.
        if (!itemHint.Pop!.ActiveSelf)
        {
            yield return Click(Middle(scene.Buttons[(int)GameScene.BUTTON_INPUT.ITEM_HINT]!));
            yield return Seconds(0.7);
        }
        var failure = itemHint.AdFailurePop!;
        yield return Click(Middle(itemHint.Buttons[(int)HintPop.BUTTON_INPUT.VIEW]!));
        yield return Until(() => failure.Pop!.ActiveSelf, "the notice after the item hint's video");
        yield return Seconds(0.7);
        frameShown(failure.Frames[frame]!.ActiveInHierarchy);
        hintRecord.Results.Add("frame " + frame + (failure.Frames[frame]!.ActiveInHierarchy ? " shown" : " missing"));
        host.SaveScreenshot(Path.Combine(Folder, shot));
        yield return Click(Middle(failure.Buttons[1]!));
        yield return Until(() => !failure.Pop!.ActiveSelf, "the notice to close");
        yield return Seconds(0.3);
    }
}
