using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>The grid form of the recycling list: <see cref="NODE_NUM_X"/> nodes a row with spacing, items numbered
/// from 0, rows recycled whole, and nodes that slide in from the right while they fade in.</summary>
public sealed partial class MyInfiniteScroller : MyInfiniteScroll
{
    public const float ANIM_MOVE_X = 20f;
    public const float WAIT_TIME = 0.05f;
    public const float NodeAnimSeconds = 0.3f;

    public int NODE_NUM_X = 1;
    public Vector2 interval;
    public bool isNodeAnim;
    public Sequence? nodeSeq;

    /// <summary>Each node's resting x, in creation order.</summary>
    public readonly List<float> posX = [];

    /// <summary>The nodes in creation order.</summary>
    public readonly List<RectTransform> sortingList = [];

    private int Columns => Math.Max(1, NODE_NUM_X);

    private float RowStep => ItemScale + interval.Y;

    /// <summary>Where the node of that index rests.</summary>
    public Vector2 PlaceOf(int index)
    {
        var template = NodeTemplate;
        if (template is null)
        {
            return Vector2.Zero;
        }
        var row = index / Columns;
        var column = index % Columns;
        return new Vector2(
            template.AnchoredPosition.X + ((template.Size.X + interval.X) * column),
            template.AnchoredPosition.Y - ((template.Size.Y + interval.Y) * row));
    }

    protected override void Setup(RectTransform content, RectTransform template)
    {
        SizeContent(content, template);
        SetSize();
        template.GameObject.SetActive(false);
        if (template.GameObject.GetComponent<CanvasGroup>() is null)
        {
            template.GameObject.AddComponent<CanvasGroup>();
        }
        for (var i = 0; i < instantateItemCount; i++)
        {
            var node = Clone(template, content, i);
            var place = PlaceOf(i);
            node.AnchoredPosition = place;
            itemList.AddLast(node);
            node.GameObject.SetActive(true);
            UpdateNode(node, i);
            if (isNodeAnim)
            {
                node.AnchoredPosition = place with { X = place.X + ANIM_MOVE_X };
            }
            posX.Add(place.X);
            sortingList.Add(node);
        }
        SetContentY(MIN_Y);
        OpenAnim();
    }

    private void SizeContent(RectTransform content, RectTransform template)
    {
        var rows = (Range + Columns - 1) / Columns;
        content.SizeDelta = new Vector2(0f, (rows * RowStep) - interval.Y - template.AnchoredPosition.Y);
    }

    /// <summary>Slides every node to its resting x while it fades in, all together after a short wait.</summary>
    public void OpenAnim()
    {
        nodeSeq?.Kill(complete: true);
        nodeSeq = Tweens.Sequence();
        if (!isNodeAnim)
        {
            return;
        }
        for (var k = 0; k < sortingList.Count && k < posX.Count; k++)
        {
            var node = sortingList[k];
            nodeSeq.Insert(WAIT_TIME, node.TweenAnchoredPositionX(posX[k], NodeAnimSeconds));
            if (node.GameObject.GetComponent<CanvasGroup>() is { } group)
            {
                nodeSeq.Insert(WAIT_TIME, group.TweenAlpha(1f, NodeAnimSeconds));
            }
        }
    }

    /// <summary>A hook for a list that keeps its place; this one has none.</summary>
    public void SetScrollPosition()
    {
    }

    protected override void Update()
    {
        if (Drag.movementY != 0f && nodeSeq is { IsActive: true })
        {
            // A drag during the slide-in ends it at once.
            nodeSeq.Kill(complete: true);
        }
        ScrollFrame();
    }
}
