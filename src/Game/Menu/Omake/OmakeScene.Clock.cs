using System.Globalization;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeScene
{
    public const string CountDownSe = "CountDownSE";
    public const string TimeOutSe = "おまけタイムアウト";
    public const string StartVoice = "cat1a（猫がニャーン１a）";

    // "00:00" to "00:30" by seconds left, made once so the clock allocates nothing while it runs.
    private static readonly string[] ClockTexts = MakeClockTexts();

    /// <summary>The start countdown from its clock (whole seconds, truncated, held at 4): digit 3 after 1 s, 2 after
    /// 2 s, 1 after 3 s and the start mark after 4 s, each once.</summary>
    public void StartRefrectCountDown()
    {
        if ((int)countUpTime > START_COUNT_MAX)
        {
            countUpTime = START_COUNT_MAX;
        }
        var remaining = START_COUNT_MAX - (int)countUpTime;
        if (remaining <= COUNTDOWN_START_SEC && State == SCENE_STAT.START_COUNT_DOWN && startCoundDownInits[remaining] == 0)
        {
            startCoundDownInits[remaining] = 1;
            StartCountDownAnim(remaining, true);
        }
    }

    /// <summary>The game clock from its play time (whole seconds, truncated, held at 30): 00:30 in the first second,
    /// then down to 00:00. At 10 s left the music is pitched up once; at 3 s left the red frame fades in and the
    /// digits begin; at 0 the time is up.</summary>
    public void RefrectCountDown()
    {
        if ((int)countUpTime > COUNT_MAX)
        {
            countUpTime = COUNT_MAX;
        }
        var remaining = COUNT_MAX - (int)countUpTime;
        var minutes = remaining / ONE_MINUTE;
        var seconds = remaining % ONE_MINUTE;
        if (CountTxt is { } clock)
        {
            clock.Value = ClockTexts[Math.Clamp(remaining, 0, COUNT_MAX)];
        }
        if (State == SCENE_STAT.TIME_TO_LOOK_COUNTDOWN)
        {
            if (minutes == 0 && seconds == TIMEOUT_START_SEC)
            {
                ChangeSceneStat(SCENE_STAT.TIME_OVER);
                HideCountDownDigits();
                selectOmakeClass?.StartTimeUpAnim();
                SoundManager.Instance.playSE(TimeOutSe);
            }
            StartClockDigit(seconds);
        }
        else if (State == SCENE_STAT.TIME_TO_LOCK && minutes == 0)
        {
            if (bgmPitchChangeFlg == 0 && seconds <= BGM_PITCH_CHANGE_START_SEC)
            {
                bgmPitchChangeFlg = 1;
                SoundManager.Instance.SetBgmPitch(BGM_PITCH_LAST_SECONDS);
            }
            if (seconds <= COUNTDOWN_START_SEC)
            {
                ShowCountDownWindow();
                ChangeSceneStat(SCENE_STAT.TIME_TO_LOOK_COUNTDOWN);
                if (StartClockDigit(seconds))
                {
                    selectOmakeClass?.StartCountDownAnim();
                }
            }
        }
    }

    /// <summary>Shows digit 0 to 3 of the game clock the first time it is asked for; true when it did.</summary>
    private bool StartClockDigit(int seconds)
    {
        if (seconds < 0 || seconds >= coundDownInits.Length || coundDownInits[seconds] != 0)
        {
            return false;
        }
        coundDownInits[seconds] = 1;
        StartCountDownAnim(seconds, false);
        return true;
    }

    /// <summary>A digit pops (with its sound, but for the 0); the start countdown's 0 is the start mark, which grows
    /// while it fades out and then starts the game.</summary>
    public void StartCountDownAnim(int no, bool isStart)
    {
        HideCountDownDigits();
        if (no != 0 || !isStart)
        {
            if (no >= 0 && no < coundDownObjects.Length && coundDownObjects[no] is { } digit)
            {
                digit.SetActive(true);
                Tweens.Sequence()
                    .Append(digit.Transform.TweenLocalScale(1.2f, 0.25f))
                    .Append(digit.Transform.TweenLocalScale(1f, 0.25f))
                    .OnComplete(CountDownAnimEnd)
                    .SetLink(digit);
            }
            if (no != 0)
            {
                SoundManager.Instance.playSE(CountDownSe);
            }
            return;
        }
        if (CountDownStartObject is not { } mark)
        {
            StartCountDownAnimEnd();
            return;
        }
        mark.SetActive(true);
        var start = Tweens.Sequence().Append(mark.Transform.TweenLocalScale(2f, 2f));
        if (StartMarkRenderer is { } renderer)
        {
            start.Join(renderer.TweenAlpha(0f, 2f));
        }
        start.OnComplete(StartCountDownAnimEnd).SetLink(GameObject);
        SoundManager.Instance.playSE(StartVoice);
    }

    /// <summary>The start mark has faded out: play begins.</summary>
    public void StartCountDownAnimEnd()
    {
        selectOmakeClass?.GameStart();
        countUpTime = 0f;
        ChangeSceneStat(SCENE_STAT.TIME_TO_LOCK);
    }

    public void CountDownAnimEnd()
    {
    }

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
        image.TweenAlpha(1f, 0.5f).OnComplete(CountDownWindowAnimEnd).SetLink(window);
    }

    private void HideCountDownDigits()
    {
        foreach (var digit in coundDownObjects)
        {
            digit?.SetActive(false);
        }
    }

    private static string[] MakeClockTexts()
    {
        var texts = new string[COUNT_MAX + 1];
        for (var remaining = 0; remaining <= COUNT_MAX; remaining++)
        {
            texts[remaining] = (remaining / ONE_MINUTE).ToString("00", CultureInfo.InvariantCulture) + ":" + (remaining % ONE_MINUTE).ToString("00", CultureInfo.InvariantCulture);
        }
        return texts;
    }
}
