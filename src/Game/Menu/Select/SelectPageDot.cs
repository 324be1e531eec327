using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Menu.Select;

/// <summary>One page's dot under the carousel: element 0 takes the taps, element 1 is the normal look, element 2
/// the look of the centre page.</summary>
public sealed class SelectPageDot : Behaviour
{
    public enum STAT
    {
        NONE = 0,
        NO_SELECT = 1,
        SELECTED = 2,
    }

    public GameObject?[] DotObjs = [];
    public Image?[] DotImages = [];
    public RectTransform?[] DotRects = [];
    public int paseStat;

    public void AnimInit(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Transform.SetParent(parent, false);
    }

    public void ResetDotObjDisp() => paseStat = (int)STAT.NO_SELECT;

    public void StartPageCenterAnim() => paseStat = (int)STAT.SELECTED;

    public void PageDotAllHide()
    {
    }

    public void RayCastStart()
    {
    }

    public void RayCastStop()
    {
    }
}
