/*
 * Scrolls a long list with a small set of reused nodes. Each frame the drag moves the content,
 * RecycleNodes carries nodes from one end to the other, and the depth meter gets the resulting
 * fraction last. itemList stays in row order and currentItemNo is the zero-based row of its first
 * node, so those two and diffPreFramePosition must change together. The meter steers back through
 * orderDepth, which moves only the content; the nodes catch up in the next ScrollFrame.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Menu.Scrolling;

public partial class MyInfiniteScroll
{
    protected override void Update()
    {
        ScrollFrame();
    }

    /// <summary>The drag's glide and spring, then the node recycling and the depth meter.</summary>
    protected void ScrollFrame()
    {
        if (targetTrans is not { } content)
        {
            return;
        }
        SetContentY(Drag.Step(content.LocalPosition.Y, Limits));
        if (itemList.Count == 0)
        {
            return;
        }
        RecycleNodes();
        SyncDepthMeter();
    }

    protected void SyncDepthMeter()
    {
        depthManager?.synchroDepth(CurrentFraction());
    }

    protected virtual void RecycleNodes()
    {
        var height = ItemScale;
        // Without a positive height diffPreFramePosition could not advance, and only the item
        // counts would end the loops.
        if (height <= 0f)
        {
            return;
        }
        // ScrollPosition falls as the list scrolls down. With height 100, 8 nodes and both
        // counters at 0, a position of -250 is below -200, so the first node goes to y -800 as
        // item 9; the remaining -150 ends the loop.
        while (ScrollPosition - diffPreFramePosition < -2f * height && instantateItemCount + currentItemNo < Range)
        {
            diffPreFramePosition -= height;
            var node = MoveFirstToEnd();
            node.AnchoredPosition = new Vector2(0f, -height * (currentItemNo + instantateItemCount));
            UpdateNode(node, instantateItemCount + currentItemNo + 1);
            currentItemNo++;
        }
        // Turning back needs a different threshold, so small movements do not shuffle nodes to and
        // fro. After one step down at height 100, a position of -50 exceeds -100 and returns the
        // node to y 0 as item 1.
        while (ScrollPosition - diffPreFramePosition > 0f && currentItemNo > 0)
        {
            diffPreFramePosition += height;
            var node = MoveLastToFront();
            currentItemNo--;
            node.AnchoredPosition = new Vector2(0f, -height * currentItemNo);
            UpdateNode(node, currentItemNo + 1);
        }
    }

    /// <summary>Every node gets fresh data for the item it shows; with toTop the list goes back to its first row.</summary>
    public virtual void ReUpdateDatas(bool toTop)
    {
        if (toTop)
        {
            SetContentY(MIN_Y);
        }
        var count = itemList.Count;
        // A full round of last-to-front moves restores the order while numbering from the bottom:
        // currentItemNo 3 with 8 nodes gives 11 down to 4.
        for (var i = 0; i < count; i++)
        {
            UpdateNode(MoveLastToFront(), currentItemNo + count - i);
        }
        if (targetTrans is { } content)
        {
            content.SizeDelta = new Vector2(0f, ItemScale * Range);
        }
        SetSize();
    }

    /// <summary>The scroll fraction, 0 at the top and 1 at the bottom, unclamped.</summary>
    protected float CurrentFraction() => DISTANCE == 0f ? 0f : ((OwnHeight * 0.5f) - ScrollPosition - MIN_Y) / DISTANCE;

    public float getNowPercent() => Math.Clamp(CurrentFraction(), 0f, 1f);

    /// <summary>
    /// The fraction is not clamped here, so callers must keep it within 0 to 1.
    /// </summary>
    public void orderDepth(float percent)
    {
        if (targetTrans is { } content)
        {
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, (-OwnHeight * 0.5f) + (DISTANCE * percent) + MIN_Y);
        }
    }

    public void toUseDepthMeter()
    {
        if (depthMeterCurrentPosition is null || depthMeterEventArea is null)
        {
            return;
        }
        depthManager = new DepthManager(this, depthMeterCurrentPosition, depthMeterEventArea);
        if (depthMeterUpButton is not null && depthMeterDownButton is not null)
        {
            depthManager.addUpDownBtn(depthMeterUpButton, depthMeterDownButton);
        }
    }

    public void toEjectDepthMeter()
    {
        depthManager?._remove();
        depthManager = null;
    }

    protected override void OnDestroy()
    {
        // Ejecting here keeps the meter's click listeners from outliving the list.
        toEjectDepthMeter();
        base.OnDestroy();
    }

    /// <summary>Moves a node from one end of the list to the other (grid rows move node by node).</summary>
    protected RectTransform MoveFirstToEnd()
    {
        var node = itemList.First!.Value;
        itemList.RemoveFirst();
        itemList.AddLast(node);
        return node;
    }

    protected RectTransform MoveLastToFront()
    {
        var node = itemList.Last!.Value;
        itemList.RemoveLast();
        itemList.AddFirst(node);
        return node;
    }
}
