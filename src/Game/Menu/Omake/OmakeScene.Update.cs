using Kurunoki.Engine.Input;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeScene
{
    /// <summary>The back key first (any state), then the latched button taken and cleared, the state's work, and the
    /// menu, which opens in every state but the result.</summary>
    protected override void Update()
    {
        if (Input.HasBackKey && Input.GetKeyDown(KeyCode.Escape))
        {
            BackToSelect();
            return;
        }
        var button = (BUTTON_INPUT)buttonFlg;
        buttonFlg = 0;
        switch (State)
        {
            case SCENE_STAT.START_DELAY:
            case SCENE_STAT.TUTORIAL:
                selectOmakeClass?.StageUpdate();
                break;
            case SCENE_STAT.START_COUNT_DOWN:
                selectOmakeClass?.StageUpdate();
                StartCountDown();
                break;
            case SCENE_STAT.TIME_TO_LOCK:
            case SCENE_STAT.TIME_TO_LOOK_COUNTDOWN:
                CountDown();
                break;
            case SCENE_STAT.TIME_OVER:
                UpdateTimeOver();
                break;
            case SCENE_STAT.RESULT:
                return;
        }
        if (button == BUTTON_INPUT.MENU)
        {
            MenuPopClass?.ShowWindow();
        }
    }

    /// <summary>One frame of the start countdown.</summary>
    public void StartCountDown()
    {
        countUpTime += Time.DeltaTime;
        StartRefrectCountDown();
    }

    /// <summary>One frame of the game clock, which stands still while no game is selected.</summary>
    public void CountDown()
    {
        if (selectOmakeClass is not { } game)
        {
            return;
        }
        game.StageUpdate();
        countUpTime += Time.DeltaTime;
        RefrectCountDown();
    }

    /// <summary>The game plays out its time-up; once it says it has ended, the score is ranked (and saved) once and
    /// the result pop-up opens.</summary>
    private void UpdateTimeOver()
    {
        if (selectOmakeClass is not { } game)
        {
            return;
        }
        game.StageUpdate();
        if (game.IsTimeUpAnim() || rankInCheck)
        {
            return;
        }
        rankInCheck = true;
        var score = game.GetScore();
        var rank = Pro.Instance.UpdateOmakeRecode(stageNo, score);
        ResultPopClass?.ShowWindow(rank, score);
        AdManager.Instance.CloseFooter();
        ChangeSceneStat(SCENE_STAT.RESULT);
    }

    /// <summary>The back key leaves from any state. A pop-up that froze the game is left behind unfrozen, and the
    /// effects it paused are forgotten rather than resumed in the next scene.</summary>
    private static void BackToSelect()
    {
        Time.TimeScale = 1f;
        SoundManager.Instance.PauseDestruction();
        Pro.Instance.SceneChange(SelectSceneName);
    }
}
