using Kurunoki.Engine.Input;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Menu.Select;

public sealed partial class SelectScene
{
    public const string TitleSceneName = "TitleScene";
    public const string GameSceneName = "GameScene";
    public const string OmakeSceneName = "OmakeScene";

    /// <summary>The back key in any state; otherwise, once input is on, the latches taken and cleared. Taps made
    /// while the pages move are dropped.</summary>
    protected override void Update()
    {
        if (Input.HasBackKey && Input.GetKeyDown(KeyCode.Escape))
        {
            Pro.Instance.SceneChange(TitleSceneName);
            return;
        }
        if (State != SCENE_STAT.INPUT_RECEPTION)
        {
            return;
        }
        var stage = stageChangeFlg;
        var move = (MOVE_BUTTON)stageMoveFlg;
        var dot = stageSkipFlg;
        stageChangeFlg = 0;
        stageMoveFlg = 0;
        stageSkipFlg = 0;
        BackGroundAnim?.AnimUpdate();
        if (magnetClass is null || magnetClass.GetIsDragging())
        {
            return;
        }
        if (stage > 0)
        {
            StartChosen(stage);
        }
        if (dot > 0)
        {
            SoundManager.Instance.playSE(Pro.SE_SYSTEM_PURESS);
            magnetClass.SetCenterItem(dot - 1, false);
        }
        switch (move)
        {
            case MOVE_BUTTON.RIGHT:
                magnetClass.NextItem();
                break;
            case MOVE_BUTTON.LEFT:
                magnetClass.PrevItem();
                break;
            default:
                return;
        }
        PageMoveEndCheck(false);
    }

    /// <summary>A bonus game starts its scene; a stage waiting for its clear animation or cleared offers normal or
    /// no-limit play; any other stage starts, and its start event is sent once the change is accepted.</summary>
    private void StartChosen(int stage)
    {
        var pro = Pro.Instance;
        if (stage > 1000)
        {
            pro.ChangeSelectStageNo(stage, false);
            SceneController.Instance.toScene(OmakeSceneName);
            SoundManager.Instance.playSE(Pro.SE_SYSTEM_PURESS);
            return;
        }
        if (pro.GetStageClearStat(stage) > (int)Pro.STAGE_STAT.RELEASED)
        {
            StageSelectPop?.ShowWindow(stage);
            return;
        }
        pro.ChangeSelectStageNo(stage, false);
        var accepted = SceneController.Instance.AcceptsChange;
        SceneController.Instance.toScene(GameSceneName);
        SoundManager.Instance.playSE(Pro.SE_SYSTEM_PURESS);
        if (accepted)
        {
            SysUtil.SendStageStartEvent(stage);
        }
    }
}
