using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Select;

/// <summary>The stage-start pop-up for a cleared stage: normal play or play without the clock.</summary>
public sealed class StageSelectPop : Behaviour
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        NORMAL = 2,
        NO_LIMIT = 3,
    }

    public GameObject? Pop;
    public int changeStageNo;
    public bool isPopAnimationNow;

    public void ShowWindow(int stageNo) => changeStageNo = stageNo;

    public void HideWindow()
    {
    }

    public void OnButton(MouseEvent e)
    {
    }
}
