using Kurunoki.Engine.Input;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>The back key first (any state), then the latches taken and cleared, the state's work, and the
    /// buttons.</summary>
    protected override void Update()
    {
        if (Input.HasBackKey && Input.GetKeyDown(KeyCode.Escape))
        {
            BackToSelect();
            return;
        }
        if (pictureMissing)
        {
            LeaveForMissingPicture();
            return;
        }
        var button = buttonFlg;
        var stat = (SCENE_STAT)sceneStat;
        var validTap = stageHitAreaFlg > 0;
        var backgroundTap = stageTapFlg;
        buttonFlg = 0;
        stageHitAreaFlg = 0;
        stageTapFlg = 0;
        switch (stat)
        {
            case SCENE_STAT.END:
            case SCENE_STAT.RESULT:
                return;
            case SCENE_STAT.START_DELAY:
                UpdateStartDelay();
                break;
            case SCENE_STAT.TIME_TO_LOCK:
            case SCENE_STAT.TIME_TO_LOOK_COUNTDOWN:
                UpdatePlay(validTap, backgroundTap);
                break;
            case SCENE_STAT.TIME_OVER:
                if (selectStageClass is not { timeUpAnimFlg: > 0 })
                {
                    ResultBad?.ShowWindow();
                    ChangeSceneStat(SCENE_STAT.RESULT);
                }
                break;
            case SCENE_STAT.CLEAR_DELAY:
                break;
        }
        OpenPopUp((BUTTON_INPUT)button);
    }

    /// <summary>The back key leaves from any state. A pop-up that froze the game is left behind unfrozen, and the
    /// effects it paused are forgotten rather than resumed in the next scene.</summary>
    private static void BackToSelect()
    {
        Time.TimeScale = 1f;
        SoundManager.Instance.PauseDestruction();
        Pro.Instance.SceneChange(SelectSceneName);
    }

    private void UpdateStartDelay()
    {
        selectStageClass?.StageUpdate();
        if (BeforeStartAnim is not null && BeforeStartAnim.isAnim())
        {
            return;
        }
        if (!Pro.Instance.isTutorialEnd())
        {
            TutorialPop?.ShowWindow();
        }
        ChangeSceneStat(SCENE_STAT.TIME_TO_LOCK);
    }

    /// <summary>One frame of play: a valid tap finds the latched cat or item, or misses on a penalty area or the
    /// background; then the clock runs. Numbers latched without a valid tap are dropped.</summary>
    private void UpdatePlay(bool validTap, int backgroundTap)
    {
        if (selectStageClass is { } set)
        {
            set.StageUpdate();
            if (validTap && set.catGetFlg > 0)
            {
                StartCatGetAnim(set.catGetFlg);
            }
            set.catGetFlg = 0;
            if (validTap && set.itemGetFlg > 0)
            {
                StartItemGetAnim(set.itemGetFlg);
            }
            set.itemGetFlg = 0;
            var penalty = set.penaltyFlg;
            set.penaltyFlg = 0;
            if (validTap && penalty > 0)
            {
                StartIncorrectAnim(tapPoint.X, tapPoint.Y);
                countUpTime += MISS_PENALTY_SEC;
            }
        }
        if (Pro.Instance.isEndless())
        {
            return;
        }
        if (validTap && backgroundTap >= 1)
        {
            StartIncorrectAnim(tapPoint.X, tapPoint.Y);
            countUpTime += MISS_PENALTY_SEC;
        }
        countUpTime += Time.DeltaTime;
        RefrectCountDown();
    }

    private void OpenPopUp(BUTTON_INPUT button)
    {
        switch (button)
        {
            case BUTTON_INPUT.MENU:
                MenuPopClass?.ShowWindow();
                break;
            case BUTTON_INPUT.CAT_HINT:
                CatHintPop?.ShowWindow();
                break;
            case BUTTON_INPUT.ITEM_HINT:
                ItemHintPop?.ShowWindow();
                break;
        }
    }
}
