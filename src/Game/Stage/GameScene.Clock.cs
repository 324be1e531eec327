/*
 * Turns the play time in countUpTime into the clock text and the last seconds of a stage.
 * UpdatePlay adds the frame time and any miss penalty, then calls RefrectCountDown, which moves
 * sceneStat from TIME_TO_LOCK to TIME_TO_LOOK_COUNTDOWN and on to TIME_OVER; in other states it
 * only clamps the time and refreshes the clock. It runs every frame of timed play, so one-off
 * effects rest on latches: bgmPitchChangeFlg, and coundDownInits, which Start must have created
 * first.
 */
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    public const string NoLimitClockText = "99:99";
    public const string CountDownSe = "CountDownSE";

    // "00:00" to "01:00" by seconds left, made once so the clock allocates nothing while it runs.
    private static readonly string[] ClockTexts = MakeClockTexts();

    /// <summary>
    /// No remaining time is -1, so the first ShowClock that has a text object always writes.
    /// </summary>
    private int shownRemaining = -1;

    /// <summary>The clock from the play time (whole seconds, truncated): 01:00 in the first second, then 00:59 down
    /// to 00:00. At 10 s left the music is pitched up once (not on the horror stage); at 3 s left the countdown
    /// begins; at 0 the time is over. Reads the state as it is now, so a clear in this frame prevents the time-over.</summary>
    public void RefrectCountDown()
    {
        if ((int)countUpTime > COUNT_MAX)
        {
            countUpTime = COUNT_MAX;
        }
        var remaining = COUNT_MAX - (int)countUpTime;
        int minutes;
        int seconds;
        if (remaining >= ONE_MINUTE)
        {
            minutes = remaining / ONE_MINUTE;
            seconds = remaining % ONE_MINUTE;
        }
        else
        {
            minutes = 0;
            seconds = remaining;
        }
        ShowClock(remaining);
        if (sceneStat == (int)SCENE_STAT.TIME_TO_LOOK_COUNTDOWN)
        {
            // A miss penalty can skip seconds: a jump from 3 to 1 never shows digit 2.
            if (minutes > 0 || seconds > TIMEOUT_START_SEC)
            {
                StartCountDownAnim(seconds);
            }
            else
            {
                draggable?.stopDraggble();
                ChangeSceneStat(SCENE_STAT.TIME_OVER);
                HideCountDownDigits();
                // Update holds the TIME_OVER state while the set's timeUpAnimFlg is above 0, and
                // only then shows the bad result.
                selectStageClass?.StartTimeUpAnim();
            }
        }
        else if (sceneStat == (int)SCENE_STAT.TIME_TO_LOCK && minutes == 0)
        {
            if (bgmPitchChangeFlg == 0 && seconds <= BGM_PITCH_CHANGE_START_SEC)
            {
                // Latched on the horror stage too, so later frames do not come back here even
                // where the pitch was left alone.
                bgmPitchChangeFlg = 1;
                if (stageTag != HorrorTag)
                {
                    SoundManager.Instance.SetBgmPitch(BGM_PITCH_LAST_SECONDS);
                }
                EngineLog.Debug("ピッチを変更した");
            }
            if (seconds <= COUNTDOWN_START_SEC)
            {
                ShowCountDownWindow();
                // The time-over test above is read on the next call at the earliest, so a penalty
                // that drops the clock straight to 0 still passes through the countdown state
                // first.
                ChangeSceneStat(SCENE_STAT.TIME_TO_LOOK_COUNTDOWN);
                StartCountDownAnim(seconds);
                selectStageClass?.StartCountDownAnim();
            }
        }
    }

    /// <summary>Pops digit 0 to 3 the first time it is asked for, with its sound.</summary>
    public void StartCountDownAnim(int digit)
    {
        // The same digit is asked for on each frame of its second; the latch lets only the first
        // request through.
        if (digit < 0 || digit >= coundDownInits.Length || coundDownInits[digit] > 0)
        {
            return;
        }
        coundDownInits[digit] = 1;
        HideCountDownDigits();
        if (digit < coundDownObjects.Length && coundDownObjects[digit] is { } shown)
        {
            shown.SetActive(true);
            var sequence = Tweens.Sequence();
            sequence.Append(shown.Transform.TweenLocalScale(1.2f, 0.25f));
            sequence.Append(shown.Transform.TweenLocalScale(1f, 0.25f));
            sequence.OnComplete(CountDownAnimEnd);
        }
        // Outside the object check, so a digit with no object still sounds.
        SoundManager.Instance.playSE(CountDownSe);
    }

    public void CountDownAnimEnd()
    {
    }

    /// <summary>
    /// Hides the normal frame only when the countdown frame is fully opaque, so the picture is
    /// never without a frame during the fade.
    /// </summary>
    public void CountDownWindowAnimEnd() => NormalStageWindow?.SetActive(false);

    private void ShowCountDownWindow()
    {
        if (CountDownStageWindow is not { } window)
        {
            return;
        }
        window.SetActive(true);
        if (window.GetComponent<Image>() is not { } image)
        {
            CountDownWindowAnimEnd();
            return;
        }
        image.Color = image.Color with { A = 0f };
        image.TweenAlpha(1f, 0.5f).OnComplete(CountDownWindowAnimEnd);
    }

    /// <summary>
    /// StartCatGetAnim calls this as well, so a clear in the last seconds leaves no digit on
    /// screen.
    /// </summary>
    private void HideCountDownDigits()
    {
        foreach (var digit in coundDownObjects)
        {
            digit?.SetActive(false);
        }
    }

    private void ShowClock(int remaining)
    {
        if (remaining == shownRemaining || CountTxt is not { } clock)
        {
            return;
        }
        shownRemaining = remaining;
        clock.Value = ClockTexts[Math.Clamp(remaining, 0, COUNT_MAX)];
    }

    private static string[] MakeClockTexts()
    {
        // Both ends are needed, 0 and COUNT_MAX, hence the extra place; the index is the seconds
        // left, so 59 gives "00:59".
        var texts = new string[COUNT_MAX + 1];
        for (var remaining = 0; remaining <= COUNT_MAX; remaining++)
        {
            var minutes = remaining >= ONE_MINUTE ? remaining / ONE_MINUTE : 0;
            var seconds = remaining >= ONE_MINUTE ? remaining % ONE_MINUTE : remaining;
            texts[remaining] = minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
        }
        return texts;
    }
}
