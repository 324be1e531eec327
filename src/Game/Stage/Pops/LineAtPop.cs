using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The pause menu's pop-up that offers the maker's account in the messaging app. It opens and closes over
/// the menu and leaves the time scale and the sound to it.</summary>
public sealed class LineAtPop : StagePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        ADD = 2,
    }

    public int buttonFlg;

    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        Initialize();
        if (BeginOpen())
        {
            DropIn();
        }
    }

    public void HideWindow() => BeginClose();

    public override void OnButton(MouseEvent e)
    {
        switch ((BUTTON_INPUT)PressedKey(e))
        {
            case BUTTON_INPUT.CLOSE:
                HideWindow();
                break;
            case BUTTON_INPUT.ADD:
                SysUtil.OpenLineFriend();
                break;
        }
    }
}
