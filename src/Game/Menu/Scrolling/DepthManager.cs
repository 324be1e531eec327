/*
 * Couples a MyInfiniteScroll to its meter in both directions. The list pushes its fraction into
 * synchroDepth, which places the bar; drags and button presses go back through orderDepth, and
 * after a button press the bar moves only at the next synchroDepth. Fraction 0 lies at MAX_Y and 1
 * at MIN_Y, so both conversions count downwards from MAX_Y. The click listeners stay registered
 * until _remove.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>The depth meter beside a recycling list: a bar that follows the scroll position, an area to drag it in
/// (the top is the list's first row) and up and down buttons that move the list by 5 %.</summary>
public sealed class DepthManager
{
    public const float MOVE_PERCENT = 0.05f;

    public MyInfiniteScroll? myMonitor;
    public RectTransform? myBar;
    public RectTransform? depthEventArea;
    public float MIN_Y;
    public float MAX_Y;
    public float DISTANCE;
    public GameObject? myUEbtn;
    public GameObject? mySHITAbtn;

    /// <summary>The last fraction shown; NaN until the first.</summary>
    public float memento = float.NaN;

    /// <summary>
    /// The travel range is taken once, so a later resize of the area is not followed. Centre 0 and
    /// height 200 give MIN_Y -100, MAX_Y 100 and DISTANCE 200.
    /// </summary>
    public DepthManager(MyInfiniteScroll list, RectTransform bar, RectTransform area)
    {
        myMonitor = list ?? throw new ArgumentNullException(nameof(list));
        myBar = bar ?? throw new ArgumentNullException(nameof(bar));
        depthEventArea = area ?? throw new ArgumentNullException(nameof(area));
        var half = area.Size.Y * 0.5f;
        MIN_Y = area.LocalPosition.Y - half;
        MAX_Y = area.LocalPosition.Y + half;
        DISTANCE = MAX_Y - MIN_Y;
        MyClickManager.Instance.addEventListenerMove(area.GameObject, _barMove);
    }

    public void addUpDownBtn(GameObject up, GameObject down)
    {
        myUEbtn = up;
        mySHITAbtn = down;
        MyClickManager.Instance.addEventListener(up, _scrollUp);
        MyClickManager.Instance.addEventListener(down, _scrollDown);
    }

    public void _scrollUp(MouseEvent e) => Step(-MOVE_PERCENT);

    public void _scrollDown(MouseEvent e) => Step(MOVE_PERCENT);

    private void Step(float by)
    {
        if (myMonitor is { } list)
        {
            // The clamp stops a step at the ends: from 0.98 a step down asks for 1, not 1.03.
            list.orderDepth(Math.Clamp(list.getNowPercent() + by, 0f, 1f));
        }
    }

    public void _barMove(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (myBar is not { } bar)
        {
            return;
        }
        bar.LocalPosition = new Vector3(bar.LocalPosition.X, e.y, 0f);
        // Clamping before the division keeps the requested fraction within 0 to 1; with limits
        // -100 and 100, a bar at 50 asks for 0.25.
        checkLimit();
        if (DISTANCE > 0f)
        {
            myMonitor?.orderDepth((MAX_Y - bar.LocalPosition.Y) / DISTANCE);
        }
    }

    public void synchroDepth(float percent)
    {
        // NaN equals nothing, so the first call gets through; after that an unchanged fraction
        // leaves the bar alone.
        if (percent == memento || myBar is not { } bar)
        {
            return;
        }
        memento = percent;
        bar.LocalPosition = new Vector3(bar.LocalPosition.X, MAX_Y - (DISTANCE * percent), 0f);
        // The list sends its fraction unclamped, so an overscrolled -0.1 would put the bar above
        // MAX_Y.
        checkLimit();
    }

    public void checkLimit()
    {
        if (myBar is not { } bar)
        {
            return;
        }
        var y = bar.LocalPosition.Y;
        if (y < MIN_Y)
        {
            bar.LocalPosition = new Vector3(bar.LocalPosition.X, MIN_Y, 0f);
        }
        else if (y > MAX_Y)
        {
            bar.LocalPosition = new Vector3(bar.LocalPosition.X, MAX_Y, 0f);
        }
    }

    public void _remove()
    {
        if (MyClickManager.HasInstance)
        {
            var clicks = MyClickManager.Instance;
            if (myUEbtn is not null)
            {
                clicks.removeEventListener(myUEbtn);
            }
            if (mySHITAbtn is not null)
            {
                clicks.removeEventListener(mySHITAbtn);
            }
            if (depthEventArea is not null)
            {
                clicks.removeEventListener(MouseEventType.MOUSE_MOVE, depthEventArea.GameObject);
            }
        }
        // With these cleared, a late button press, drag or synchroDepth moves nothing.
        myMonitor = null;
        myBar = null;
        depthEventArea = null;
        myUEbtn = null;
        mySHITAbtn = null;
    }
}
