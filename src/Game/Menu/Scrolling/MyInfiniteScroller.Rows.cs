/*
 * Recycles grid nodes as the content scrolls and refills them when the list changes. currentItemNo
 * is the item index of the first node in itemList, and diffPreFramePosition shifts by one RowStep
 * per recycled row, so the two must change together. ReUpdateDatas refills in place, then can
 * rewind the rows to the top.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Menu.Scrolling;

public sealed partial class MyInfiniteScroller
{
    protected override void RecycleNodes()
    {
        var height = ItemScale;
        if (height <= 0f)
        {
            return;
        }
        // With height 100, no spacing, one column and nine nodes, position -201 passes -200: the
        // first node takes item 9 and the offset becomes -100.
        if (ScrollPosition - diffPreFramePosition < -2f * height)
        {
            while (ScrollPosition - diffPreFramePosition < -2f * height && instantateItemCount + currentItemNo < Range)
            {
                diffPreFramePosition -= RowStep;
                for (var column = 0; column < Columns; column++)
                {
                    Place(MoveFirstToEnd(), instantateItemCount + currentItemNo);
                    currentItemNo++;
                }
            }
        }
        else
        {
            MoveRowsBackUp();
        }
    }

    private void MoveRowsBackUp()
    {
        while (ScrollPosition - diffPreFramePosition > 0f && currentItemNo >= Columns)
        {
            diffPreFramePosition += RowStep;
            for (var column = 0; column < Columns; column++)
            {
                currentItemNo--;
                Place(MoveLastToFront(), currentItemNo);
            }
        }
    }

    private void Place(RectTransform node, int index)
    {
        node.AnchoredPosition = PlaceOf(index);
        UpdateNode(node, index);
    }

    public override void ReUpdateDatas(bool toTop)
    {
        if (targetTrans is { } content && NodeTemplate is { } template)
        {
            SizeContent(content, template);
        }
        SetSize();
        SetScrollPosition();
        var count = itemList.Count;
        for (var i = 0; i < count; i++)
        {
            // One full turn keeps the list order; nine nodes with currentItemNo 3 are filled from
            // item 11 down to 3.
            var node = MoveLastToFront();
            UpdateNode(node, currentItemNo + count - 1 - i);
            if (isNodeAnim && count - 1 - i < posX.Count)
            {
                node.AnchoredPosition = node.AnchoredPosition with { X = posX[count - 1 - i] + ANIM_MOVE_X };
                if (node.GameObject.GetComponent<CanvasGroup>() is { } group)
                {
                    group.Alpha = 0f;
                }
            }
        }
        if (toTop)
        {
            SetContentY(MIN_Y);
            MoveRowsBackUp();
        }
        // Update ends an active slide-in when movementY is not 0, so a leftover step would cut
        // OpenAnim short.
        Drag.movementY = 0f;
        OpenAnim();
    }
}
