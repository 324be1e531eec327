using System.Numerics;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Select;

public sealed partial class MagnetMenu
{
    /// <summary>Set from a down until the touch ends. The router reports the finger leaving the carousel on every
    /// move outside it and again on the release, so the first up or leave ends the touch and the rest are ignored:
    /// one snap per touch.</summary>
    private bool touching;

    public void OnDown(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        downPos = oldPos = new Vector2(e.x, e.y);
        tweenList.KillAllAndClear();
        touching = true;
    }

    /// <summary>Every page follows the finger sideways.</summary>
    public void OnMove(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!touching)
        {
            return;
        }
        var dx = e.x - oldPos.X;
        foreach (var rect in itemRects)
        {
            rect.AnchoredPosition += new Vector2(dx, 0f);
        }
        if (dx != 0f)
        {
            isDragging = true;
            moveDirection = (int)(e.x > oldPos.X ? MOVE_DIRENCTION.RIGHT : MOVE_DIRENCTION.LEFT);
        }
        oldPos = new Vector2(e.x, e.y);
    }

    /// <summary>The release snaps to a page; a drag of 50 units or more leaves the centre page.</summary>
    public void OnUp(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!touching)
        {
            return;
        }
        touching = false;
        var skip = MathF.Abs(e.x - downPos.X) >= MOVE_DISTANCE;
        pickupNearestRect(skip);
        MoveToCenter(centerItemNo);
        moveDirection = (int)MOVE_DIRENCTION.STOP;
    }

    /// <summary>Chooses the page to snap to: the nearest to the centre, the lower page on a tie. With skip the centre
    /// page is passed over, except when the drag pulled past the first or last page towards that end (judged by the
    /// last movement).</summary>
    public void pickupNearestRect(bool skip)
    {
        var target = centerItemNo;
        var nearest = float.MaxValue;
        for (var page = 0; page < itemRects.Count; page++)
        {
            if (skip && page == centerItemNo)
            {
                var pulledPastFirst = page == 0 && moveDirection == (int)MOVE_DIRENCTION.RIGHT;
                var pulledPastLast = page == itemRects.Count - 1 && moveDirection == (int)MOVE_DIRENCTION.LEFT;
                if (pulledPastFirst || pulledPastLast)
                {
                    target = page;
                    break;
                }
                continue;
            }
            var distance = MathF.Abs(itemRects[page].GetAnchoredPosX());
            if (distance < nearest)
            {
                nearest = distance;
                target = page;
            }
        }
        centerItemNo = target;
        CurrentPageRayCastStart();
    }
}
