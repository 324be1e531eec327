using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>
/// A vertical list of <see cref="Range"/> items shown with a small fixed pool of nodes: a node that leaves one end
/// as the content is dragged moves to the other end and takes the data of the item now shown there. The component
/// sits on the viewport; the content is anchored at the viewport's top with its pivot at its top, so its local y is
/// its anchored y plus half the viewport's height and the scroll position is its anchored y negated.
/// </summary>
public partial class MyInfiniteScroll : Behaviour
{
    public RectTransform? targetObj;
    public RectTransform? NodeTemplate;
    public int instantateItemCount = 9;
    public int Range = 99;
    public float OUTER_Y = 100f;
    public float MIN_Y;
    public float MAX_Y;
    public float DISTANCE;

    /// <summary>The nodes, top first.</summary>
    public readonly LinkedList<RectTransform> itemList = new();

    public float diffPreFramePosition;
    public int currentItemNo;
    public RectTransform? _rectTransform;
    public RectTransform? targetTrans;
    public float _itemScale = -1f;

    public DepthManager? depthManager;
    public RectTransform? depthMeterEventArea;
    public RectTransform? depthMeterCurrentPosition;
    public GameObject? depthMeterUpButton;
    public GameObject? depthMeterDownButton;

    /// <summary>The drag state, the same as the drag-scroll widget's.</summary>
    public ScrollDrag Drag { get; } = new();

    protected ScrollLimits Limits => new(MIN_Y, MAX_Y, OUTER_Y);

    /// <summary>The node height, read once from the template.</summary>
    protected float ItemScale
    {
        get
        {
            if (_itemScale < 0f && NodeTemplate is not null)
            {
                _itemScale = NodeTemplate.Size.Y;
            }
            return Math.Max(0f, _itemScale);
        }
    }

    protected float OwnHeight => (_rectTransform ??= Transform as RectTransform)?.Size.Y ?? 0f;

    /// <summary>The content's anchored y negated: it falls as the content moves up.</summary>
    public float ScrollPosition => -(targetTrans?.AnchoredPosition.Y ?? 0f);

    protected override void Start()
    {
        _rectTransform = Transform as RectTransform;
        targetTrans = targetObj;
        if (targetTrans is null || NodeTemplate is null)
        {
            Engine.Diagnostics.EngineLog.Warning($"[MyInfiniteScroll]: \"{Name}\" has no content or node template; the list stays empty.");
            return;
        }
        Setup(targetTrans, NodeTemplate);
    }

    protected virtual void Setup(RectTransform content, RectTransform template)
    {
        content.SizeDelta = new Vector2(0f, ItemScale * Range);
        SetSize();
        template.GameObject.SetActive(false);
        for (var i = 0; i < instantateItemCount; i++)
        {
            var node = Clone(template, content, i);
            node.AnchoredPosition = new Vector2(0f, -ItemScale * i);
            itemList.AddLast(node);
            node.GameObject.SetActive(true);
            UpdateNode(node, i + 1);
        }
        if (depthMeterCurrentPosition is not null && depthMeterEventArea is not null)
        {
            toUseDepthMeter();
        }
    }

    protected static RectTransform Clone(RectTransform template, RectTransform content, int index)
    {
        var node = EngineObject.Instantiate(template.GameObject, content, worldPositionStays: false);
        node.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return (RectTransform)node.Transform;
    }

    protected void UpdateNode(RectTransform node, int index) => node.GameObject.GetComponent<INode>()?.OnUpdateData(index, Range);

    /// <summary>The resting limits from the viewport's and the content's heights.</summary>
    public virtual void SetSize()
    {
        MIN_Y = OwnHeight * 0.5f;
        var contentHeight = targetTrans?.Size.Y ?? 0f;
        MAX_Y = contentHeight - MIN_Y;
        if (MAX_Y < MIN_Y)
        {
            MAX_Y = MIN_Y + 1f;
        }
        DISTANCE = MAX_Y - MIN_Y;
    }

    public void ResetRange(int range, bool toTop)
    {
        Range = range;
        ReUpdateDatas(toTop);
    }

    protected override void OnEnable() => ScrollTouches.Register(GameObject, OnTouchBegin, OnTouchMove, OnTouchEnd);

    protected override void OnDisable() => ScrollTouches.Unregister(GameObject);

    public void OnTouchBegin(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Drag.Begin(e.y);
    }

    public void OnTouchMove(MouseEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (targetTrans is { } content)
        {
            SetContentY(Drag.Move(e.y, content.LocalPosition.Y, Limits));
        }
    }

    public void OnTouchEnd(MouseEvent e) => Drag.End();

    protected void SetContentY(float y)
    {
        if (targetTrans is { } content)
        {
            var p = content.LocalPosition;
            content.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }
}
