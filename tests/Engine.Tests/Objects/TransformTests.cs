/*
 * Checks how world positions and scales come out of local values through a parent chain, and where
 * a RectTransform lands for given anchors, pivot and parent size. The tests build a small
 * hierarchy, set local values, then compare what the transform computes with numbers worked by
 * hand. Several change the parent after a first read, so a world value cached and not refreshed
 * would fail. Positions are compared through AssertNear, because rotation and division leave float
 * rounding.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tests.Objects;

public sealed class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own host before
    /// its body runs and Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WorldValuesComposeThroughTheHierarchy()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale applies first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns 90 degrees to (0, 2, 0), and the parent's (10, 20, 0) makes (10, 22, 0).
        AssertNear(new Vector3(10, 22, 0), child.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), child.Transform.LossyScale);
        // A transform's own position maps to its local origin; the same (1, 0, 0) is added to both
        // sides, so this checks for zero.
        AssertNear(new Vector3(1, 0, 0), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(1, 0, 0));

        // The child itself is untouched here; its world position must follow the parent's move
        // even though it has already been read once.
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void SetParentKeepsTheWorldPositionWhenAsked()
    {
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(50, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.Position = new Vector3(10, 10, 0);
        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(10, 10, 0), child.Transform.Position);
        // The local value is solved back from the kept world position: (10 - 50) / 2 = -20 and 10
        // / 2 = 5.
        AssertNear(new Vector3(-20, 5, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void AZeroZScaleStillMapsPointsInThePlane()
    {
        var pressed = new GameObject("button");
        pressed.Transform.LocalPosition = new Vector3(100, 100, 0);
        pressed.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0f);
        // In the plane (109 - 100) / 0.9 = 10. The z scale of 0 has no inverse, and that must not
        // spoil x and y or the z of the result.
        var local = pressed.Transform.InverseTransformPoint(new Vector3(109, 100, 0));
        AssertNear(new Vector3(10, 0, 0), local);
        var flat = new GameObject("flat");
        flat.Transform.LocalScale = new Vector3(0, 1, 1);
        // A zero scale on x cannot be undone, so X comes back as NaN rather than as a plausible
        // number.
        Assert.True(float.IsNaN(flat.Transform.InverseTransformPoint(Vector3.Zero).X));
    }

    /// <summary>
    /// Second row: the corner anchor (0, 0) of a centred 200 x 100 parent is (-100, -50), and
    /// adding (10, 10) gives (-90, -40). Where the anchors differ, the pivot picks the point
    /// between them: in the last row x is halfway, 0, and y is the top edge, 50 - 5 = 45.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> Anchors => new()
    {
        // anchorMin, anchorMax, pivot, anchored position, expected world position of the pivot (parent 200 x 100 at origin)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 0), new(10, 0) },
        { new(0, 0), new(0, 0), new(0.5f, 0.5f), new(10, 10), new(-90, -40) },
        { new(1, 1), new(1, 1), new(1, 1), Vector2.Zero, new(100, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero },
        { new(0, 1), new(1, 1), new(0.5f, 1f), new(0, -5), new(0, 45) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void RectTransformsSitAtTheirAnchorReference(Vector2 min, Vector2 max, Vector2 pivot, Vector2 anchored, Vector2 expected)
    {
        var parent = new GameObject("canvas", typeof(RectTransform));
        var parentRect = (RectTransform)parent.Transform;
        parentRect.SizeDelta = new Vector2(200, 100);
        var child = new GameObject("child", typeof(RectTransform));
        var rect = (RectTransform)child.Transform;
        rect.SetParent(parentRect, worldPositionStays: false);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchored;
        AssertNear(new Vector3(expected, 0), rect.Position);
    }

    [Fact]
    public void ChildrenAnchoredToACornerFollowAResize()
    {
        var parent = new GameObject("canvas", typeof(RectTransform));
        var parentRect = (RectTransform)parent.Transform;
        parentRect.SizeDelta = new Vector2(640, 1120);
        var corner = new GameObject("corner", typeof(RectTransform));
        var rect = (RectTransform)corner.Transform;
        rect.SetParent(parentRect, worldPositionStays: false);
        // Both anchors sit at the middle of the top edge, so the position is half the parent's
        // height: 1120 / 2 = 560, then 1300 / 2 = 650 after the resize.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        AssertNear(new Vector3(0, 560, 0), rect.Position);
        parentRect.SizeDelta = new Vector2(640, 1300);
        AssertNear(new Vector3(0, 650, 0), rect.Position);
        // The point is 10 units below the new pivot position, so the rectangle used for
        // containment has to have moved with the resize too.
        Assert.True(rect.ContainsWorldPoint(new Vector2(0, 640)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A NaN distance compares false, so a NaN result fails here instead of slipping through.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
