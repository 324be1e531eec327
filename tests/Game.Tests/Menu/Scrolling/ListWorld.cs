/*
 * Builds a camera, a canvas, a viewport, its content and a node template, then puts the list
 * component under test on the viewport and starts it. The constructor does the whole set-up, so a
 * test receives a list that has already run a frame. Tests then scroll with Drag, or send touches
 * themselves, and read the result from Shown, Content and the list's own fields.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Menu.Scrolling;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Menu.Scrolling;

/// <summary>A 600-unit-tall viewport at the screen centre with a recycling list on it: nodes 100 units tall that
/// show "アイテム" and their number, the content anchored at the viewport's top.</summary>
public sealed class ListWorld<TList> : FrameworkFixture
    where TList : MyInfiniteScroll, new()
{
    /// <summary>
    /// Together with NodeHeight this fixes the limits the tests expect: 300 at the top, half the
    /// viewport, and 99 x 100 - 300 = 9600 at the bottom for 99 items.
    /// </summary>
    public const float ViewportHeight = 600f;
    public const float NodeHeight = 100f;

    public ListWorld(int range = 99, Action<TList>? configure = null)
    {
        SceneCamera.Add();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<ScreenCanvasFit>();

        var viewport = new GameObject("List", typeof(RectTransform));
        // Inactive until the list has its content, template, range and the caller's settings;
        // otherwise it could start with those fields unfilled.
        viewport.SetActive(false);
        Viewport = (RectTransform)viewport.Transform;
        Viewport.SetParent(canvas.Transform, worldPositionStays: false);
        Viewport.SizeDelta = new Vector2(400f, ViewportHeight);
        viewport.AddComponent<Image>().RaycastTarget = true;

        var content = new GameObject("Content", typeof(RectTransform));
        Content = (RectTransform)content.Transform;
        Content.SetParent(Viewport, worldPositionStays: false);
        // With anchors and pivot on the top edge, a change of the content's height extends it
        // downwards and the first row stays in place.
        Content.AnchorMin = new Vector2(0f, 1f);
        Content.AnchorMax = new Vector2(1f, 1f);
        Content.Pivot = new Vector2(0.5f, 1f);

        var template = new GameObject("Node", typeof(RectTransform));
        var templateRect = (RectTransform)template.Transform;
        templateRect.SetParent(Content, worldPositionStays: false);
        // Anchored to the content's top, so a node's y gives its row: 0 for the first, -100 for
        // the second.
        templateRect.AnchorMin = templateRect.AnchorMax = new Vector2(0.5f, 1f);
        templateRect.Pivot = new Vector2(0.5f, 1f);
        templateRect.SizeDelta = new Vector2(120f, NodeHeight);
        var label = new GameObject("Count", typeof(RectTransform));
        label.Transform.SetParent(templateRect, worldPositionStays: false);
        template.AddComponent<TestNode>().CountText = label.AddComponent<Text>();

        List = viewport.AddComponent<TList>();
        List.targetObj = Content;
        List.NodeTemplate = templateRect;
        List.Range = range;
        // Runs after the defaults above, so a caller can replace any of them, and before
        // activation, so the list starts with the result.
        configure?.Invoke(List);
        viewport.SetActive(true);
        Host.Step();
    }

    public RectTransform Viewport { get; }

    public RectTransform Content { get; }

    public TList List { get; }

    /// <summary>The numbers the active nodes show, top first.</summary>
    public IReadOnlyList<int> Shown => List.itemList
        .Where(n => n.GameObject.ActiveSelf)
        .Select(n => int.Parse(n.GameObject.GetComponent<TestNode>()!.CountText!.Value["アイテム".Length..], System.Globalization.CultureInfo.InvariantCulture))
        .ToList();

    /// <summary>One finger drags up (positive) or down by <paramref name="step"/> a frame, then lifts, and the list
    /// settles.</summary>
    public void Drag(float step, int frames, int settleFrames = 240)
    {
        var y = 0f;
        List.OnTouchBegin(new MouseEvent(0f, y, 0f));
        for (var i = 0; i < frames; i++)
        {
            // Events carry the finger's absolute position, not the movement, so the steps are
            // summed.
            y += step;
            List.OnTouchMove(new MouseEvent(0f, y, 0f));
            Host.Step();
        }
        // Lifts where the last move ended, so the release itself adds no distance.
        List.OnTouchEnd(new MouseEvent(0f, y, 0f));
        Host.RunFrames(settleFrames);
    }
}
