/*
 * Decides when an interstitial may be shown and logs when one starts and ends. The scene-change
 * check combines the two scene names, the player's progress, the seconds since the last
 * interstitial and a one-shot skip flag. It only answers yes or no, but a call can use up that
 * flag, so it should be asked once per scene change.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    public const float SceneChangeInterSeconds = 180f;

    /// <summary>Whether a change from <paramref name="beforeScene"/> to <paramref name="nextScene"/> shows an interstitial.</summary>
    public static bool InterAdCheckCallback(string beforeScene, string nextScene)
    {
        var s = AdManager.Instance.GetLastInterSec();
        EngineLog.Debug("SceneChangeCnt: " + SceneController.Instance.sceneChangeCnt + ", インステ経過秒数： " + s);
        EngineLog.Debug("BeforeScene: " + beforeScene + ", NextScene: " + nextScene);
        // Direction matters: SelectScene to GameScene is refused, while the way back goes on to
        // the progress and time checks. Exactly 180 seconds is enough, 179.9 is not.
        if (beforeScene == TitleSceneName
            || nextScene == TitleSceneName
            || (beforeScene == "SelectScene" && nextScene == "GameScene")
            || (beforeScene == "SelectScene" && nextScene == "OmakeScene")
            || !Pro.Instance.IsInterTiming
            || s < SceneChangeInterSeconds)
        {
            return false;
        }
        var pro = Pro.Instance;
        // Tested last, so a change already refused above does not spend the skip; it is kept for
        // the next change that would have shown an ad.
        if (pro.interAdSkip)
        {
            pro.interAdSkip = false;
            return false;
        }
        return true;
    }

    public static bool ShowInterNowCheckCallback()
    {
        if (AdManager.Instance.GetLastInterSec() > 1.0f)
        {
            EngineLog.Debug("インステ再生条件満たしてます");
            return true;
        }
        return false;
    }

    public static void InterAdStartCallback(bool isVideoAd, InterAdType type) =>
        EngineLog.Debug("InterAdStartCallback() @ " + (isVideoAd ? "動画" : "静止") + "インステ開始。 区分: " + type);

    public static void InterAdEndCallback(bool isVideoAd, InterAdType type) =>
        EngineLog.Debug("InterAdEndCallback() @ " + (isVideoAd ? "動画" : "静止") + "インステ終了。 区分: " + type);
}
