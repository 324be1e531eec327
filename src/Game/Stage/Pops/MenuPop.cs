/*
 * Shows the pause menu, holds the game still while it is up and turns button keys into actions.
 * ShowWindow takes set-up, busy flag and animation from the base class, then draws the sliders and
 * the vibration picture from the values in Pro. HideWindow undoes the pause, and OnButton acts on
 * the key its button was registered with.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The pause menu: volumes, vibration, share, the outside pages and the way back to the stage select.
/// The game stays paused while it is open, under the share and add-friend pop-ups too.</summary>
public sealed partial class MenuPop : StagePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        STAGE_SELECT = 2,
        TWITTER = 3,
        OSUSUME = 4,
        SHARE = 5,
        LINE_AT = 6,
        REVIEW = 7,
        VIBRATION = 8,
    }

    public enum VIBRATION
    {
        NONE = 0,
        ON = 1,
        OFF = 2,
    }

    public GameObject? Logo;

    public GameObject? VibrationContainer;

    public SharePop? SharePop;

    public LineAtPop? LineAtPop;

    /// <summary>Element k is the picture of <see cref="VIBRATION"/> k.</summary>
    public GameObject?[] VibrationButtonObj = [];

    public Image? logoImage;

    public int buttonFlg;

    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        // Set-up comes before the sliders are drawn because it measures the gauge width; with a
        // width of 0 both knobs would land at x 0.
        Initialize();
        // A refused opening, for instance without a panel, must return before Freeze, or the game
        // would stop with no menu to resume it.
        if (!BeginOpen())
        {
            return;
        }
        DropIn();
        BgmVolumeUpdate();
        SeVolumeUpdate();
        VibrationUpdate();
        EngineLog.Debug("MenuPop:" + Pro.Instance.lastStageNo);
        GamePause.Freeze();
    }

    public void HideWindow()
    {
        if (!BeginClose())
        {
            return;
        }
        // Reached only when the closing was accepted; the game resumes as the 0.25 s fade-out
        // starts, not when it ends.
        GamePause.Resume();
    }

    public override void OnButton(MouseEvent e)
    {
        // While the pop-up animates the key is 0, which matches no case, so the press is dropped.
        switch ((BUTTON_INPUT)PressedKey(e))
        {
            case BUTTON_INPUT.CLOSE:
                HideWindow();
                break;
            case BUTTON_INPUT.STAGE_SELECT:
                SoundManager.Instance.PauseDestruction();
                // This way out bypasses HideWindow and its Resume, so the time scale is set back
                // here before the scene changes.
                Engine.Timing.Time.TimeScale = 1f;
                Pro.Instance.SceneChange("SelectScene");
                break;
            case BUTTON_INPUT.TWITTER:
                SysUtil.OpenOfficialTwitter();
                break;
            case BUTTON_INPUT.OSUSUME:
                AdManager.Instance._start_jishaWall();
                break;
            case BUTTON_INPUT.SHARE:
                SharePop?.ShowWindow();
                break;
            case BUTTON_INPUT.LINE_AT:
                LineAtPop?.ShowWindow();
                break;
            case BUTTON_INPUT.REVIEW:
                SysUtil.OpenReview();
                break;
            case BUTTON_INPUT.VIBRATION:
                Pro.Instance.ChangeVibration();
                VibrationUpdate();
                break;
        }
    }

    public void VibrationUpdate()
    {
        // Hiding everything from element 1 first leaves one picture at most: vibration off shows
        // element 2, if the array reaches that far.
        for (var k = 1; k < VibrationButtonObj.Length; k++)
        {
            VibrationButtonObj[k]?.SetActive(false);
        }
        var shown = Pro.Instance.IsVibration() ? VIBRATION.ON : VIBRATION.OFF;
        if ((int)shown < VibrationButtonObj.Length)
        {
            VibrationButtonObj[(int)shown]?.SetActive(true);
        }
    }
}
