using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Stage.Pops;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Menu.Select;

/// <summary>The stage-start pop-up for a cleared stage: normal play or play without the clock. It stays open while
/// the scene changes; unlike the stage scene's pop-ups it leaves the clock alone, so it runs on game time.</summary>
public sealed class StageSelectPop : StagePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        NORMAL = 2,
        NO_LIMIT = 3,
    }

    public const string GameSceneName = "GameScene";

    /// <summary>The stage offered.</summary>
    public int changeStageNo;

    public int buttonFlg;

    protected override bool AnimatesOnScaledTime => true;

    public void ShowWindow(int stageNo)
    {
        if (isPopAnimationNow)
        {
            return;
        }
        Initialize();
        if (!BeginOpen())
        {
            return;
        }
        changeStageNo = stageNo;
        DropIn();
        SoundManager.Instance.playSE(Pro.SE_SYSTEM_PURESS);
    }

    public void HideWindow() => BeginClose();

    public override void OnButton(MouseEvent e)
    {
        switch ((BUTTON_INPUT)PressedKey(e))
        {
            case BUTTON_INPUT.CLOSE:
                HideWindow();
                break;
            case BUTTON_INPUT.NORMAL:
                StartStage(endless: false);
                break;
            case BUTTON_INPUT.NO_LIMIT:
                StartStage(endless: true);
                break;
        }
    }

    /// <summary>Only a normal start counts as a stage start, and only when the switcher takes the change: a request
    /// during a running change or fade is dropped, and the stage never starts from it.</summary>
    private void StartStage(bool endless)
    {
        Pro.Instance.ChangeSelectStageNo(changeStageNo, endless);
        var switcher = SceneController.Instance;
        var accepted = switcher.AcceptsChange;
        switcher.toScene(GameSceneName);
        SoundManager.Instance.playSE(Pro.SE_SYSTEM_PURESS);
        if (!endless && accepted)
        {
            SysUtil.SendStageStartEvent(changeStageNo);
        }
    }
}
