/*
 * Drives the depth meter through a real list and checks the link both ways: handlers that move the
 * list, and a list that moves the bar. The constructor hangs the area, bar and buttons beside the
 * list before ListWorld activates it. The tests call the meter's handlers directly with made-up
 * mouse events, and step the host where the list's own frame matters.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Menu.Scrolling;

namespace Kurunoki.Game.Tests.Menu.Scrolling;

/// <summary>The depth meter: a 400-unit area beside the list (bar range -200..200, the top the list's first row).</summary>
public sealed class DepthMeterTests : IDisposable
{
    private readonly ListWorld<MyInfiniteScroll> world;
    private readonly RectTransform bar;

    public DepthMeterTests()
    {
        RectTransform? barRect = null;
        world = new ListWorld<MyInfiniteScroll>(configure: list =>
        {
            var parent = list.Transform.Parent!;
            list.depthMeterEventArea = Rect("DepthArea", parent, new Vector2(40f, 400f));
            barRect = Rect("DepthBar", parent, new Vector2(40f, 40f));
            list.depthMeterCurrentPosition = barRect;
            list.depthMeterUpButton = Rect("Up", parent, new Vector2(40f, 40f)).GameObject;
            list.depthMeterDownButton = Rect("Down", parent, new Vector2(40f, 40f)).GameObject;
        });
        // ListWorld runs the configure callback inside its constructor, so barRect is already set
        // here.
        bar = barRect!;
    }

    public void Dispose() => world.Dispose();

    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = size;
        go.AddComponent<Image>().RaycastTarget = true;
        return rect;
    }

    /// <summary>
    /// Read from the list on each use, because toEjectDepthMeter sets depthManager to null; after
    /// that call this must not be used.
    /// </summary>
    private DepthManager Meter => world.List.depthManager!;

    /// <summary>
    /// The fraction counts from the top down, (200 - barY) / 400: a bar at 100 gives 0.25, and
    /// fingers at 500 and -900 are held at 200 and -200, giving 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(500f, 200f, 0f)]
    [InlineData(-900f, -200f, 1f)]
    [InlineData(100f, 100f, 0.25f)]
    public void DraggingTheBarBeyondTheAreaStopsItAtTheEdgeAndScrollsToThatEnd(float fingerY, float barY, float fraction)
    {
        Meter._barMove(new MouseEvent(0f, fingerY, 0f));

        Assert.Equal(barY, bar.LocalPosition.Y);
        Assert.Equal(fraction, world.List.getNowPercent(), 4);
        // The list's next frame must leave the bar where the drag put it.
        world.Host.Step();
        Assert.Equal(barY, bar.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheBarFollowsTheListAndAnUnchangedFractionDoesNotMoveIt()
    {
        world.List.orderDepth(0.5f);
        world.Host.Step();
        Assert.Equal(0f, bar.LocalPosition.Y, 3);

        // A place that does not match the fraction 0.5, which belongs at 0, so a needless write by
        // synchroDepth would show.
        bar.LocalPosition = new Vector3(0f, 150f, 0f);
        Meter.synchroDepth(Meter.memento);
        Assert.Equal(150f, bar.LocalPosition.Y);
    }

    [Fact]
    public void TheButtonsMoveTheListByFivePercentWithinItsEnds()
    {
        Meter._scrollDown(new MouseEvent(0f, 0f, 0f));
        Meter._scrollDown(new MouseEvent(0f, 0f, 0f));
        Assert.Equal(0.1f, world.List.getNowPercent(), 4);

        // Five steps up from 0.1 would reach -0.15 without the stop at the top.
        for (var i = 0; i < 5; i++)
        {
            Meter._scrollUp(new MouseEvent(0f, 0f, 0f));
        }
        Assert.Equal(0f, world.List.getNowPercent(), 4);
    }

    [Fact]
    public void EjectingTheMeterAndDisablingTheListUnregisterTheirTouches()
    {
        var area = world.List.depthMeterEventArea!.GameObject;
        Assert.True(MyClickManager.Instance.Holds(area));

        world.List.toEjectDepthMeter();

        Assert.Null(world.List.depthManager);
        Assert.False(MyClickManager.Instance.Holds(area));

        // The list's own touch registration outlives the meter's and goes only when the list is
        // disabled.
        world.List.Enabled = false;
        Assert.False(MyClickManager.Instance.Holds(world.List.GameObject));
    }
}
