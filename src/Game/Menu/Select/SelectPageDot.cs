/*
 * Switches one page dot between its two looks and turns its tap area on or off. AnimInit has to
 * run before the ray cast calls take effect, because it fills DotImages; the look changes work on
 * DotObjs directly and go through ShowLook, which hides the old look before showing the new one.
 */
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
        DotImages = new Image?[DotObjs.Length];
        DotRects = new RectTransform?[DotObjs.Length];
        for (var i = 0; i < DotObjs.Length; i++)
        {
            DotImages[i] = DotObjs[i]?.GetComponent<Image>();
            DotRects[i] = DotObjs[i]?.Transform as RectTransform;
        }
        ResetDotObjDisp();
        Transform.SetParent(parent, false);
    }

    /// <summary>Hides the looks; the tap area stays.</summary>
    public void PageDotAllHide()
    {
        for (var i = 1; i < DotObjs.Length; i++)
        {
            DotObjs[i]?.SetActive(false);
        }
    }

    public void ResetDotObjDisp() => ShowLook(STAT.NO_SELECT);

    public void StartPageCenterAnim() => ShowLook(STAT.SELECTED);

    public void RayCastStart() => SetRaycast(true);

    public void RayCastStop() => SetRaycast(false);

    private void ShowLook(STAT look)
    {
        PageDotAllHide();
        paseStat = (int)look;
        // The enum value doubles as the index, so SELECTED needs three elements; with fewer,
        // paseStat changes but no look is shown.
        if ((int)look < DotObjs.Length)
        {
            DotObjs[(int)look]?.SetActive(true);
        }
    }

    private void SetRaycast(bool on)
    {
        // Until AnimInit has run the array is empty, and without an Image on element 0 the entry
        // is null; either way nothing happens.
        if (DotImages.Length > 0 && DotImages[0] is { } area)
        {
            area.RaycastTarget = on;
        }
    }
}
