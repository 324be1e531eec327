/*
 * Computes a rectangle's size and local position from its anchors, pivot and offsets relative to
 * the parent rectangle. Nothing derived is stored here: Size climbs through the rectangle
 * ancestors on each read, and GetLocalPosition adds the anchor reference to anchoredPosition.
 * SetLocalPosition is its inverse, so positions assigned through the base transform end up in
 * anchoredPosition. Setters must mark the world matrix dirty, since it depends on these values.
 */
using System.Numerics;

namespace Kurunoki.Engine.Objects;

/// <summary>A transform laid out in its parent's rectangle: the pivot sits at <see cref="AnchoredPosition"/>
/// from the anchor reference point; the size is <see cref="SizeDelta"/> plus the stretch between the anchors.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>
    /// Anchors work in x and y only, so depth is kept separately.
    /// </summary>
    private float localZ;

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            MarkWorldDirty();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            LayoutChanged();
        }
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            LayoutChanged();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            LayoutChanged();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            LayoutChanged();
        }
    }

    /// <summary>The size after stretching between the anchors.</summary>
    public Vector2 Size => sizeDelta + (ParentSize() * (anchorMax - anchorMin));

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            // The pivot is at (0, 0): a 100 by 100 rectangle with pivot 0.5 starts at (-50, -50).
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>
    /// Solves the Size formula for sizeDelta. With a parent 800 wide and anchors at 0.25 and 0.75,
    /// the stretch is 400, so a width of 500 stores 100. Without a rectangle parent the stretch is
    /// zero and the size is stored as given.
    /// </summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var d = sizeDelta;
        if (axis == Axis.Horizontal)
        {
            d.X = size - (parentSize.X * (anchorMax.X - anchorMin.X));
        }
        else
        {
            d.Y = size - (parentSize.Y * (anchorMax.Y - anchorMin.Y));
        }
        SizeDelta = d;
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>Whether a world point lies inside the rectangle, in the plane.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        // Testing in local space lets a rotated or scaled rectangle use the plain bounds check. If
        // the matrix has no inverse, no point counts as inside.
        if (!Affine2D.TryInvert(LocalToWorldMatrix, world.X, world.Y, out var x, out var y))
        {
            return false;
        }
        return Rect.Contains(new Vector2(x, y));
    }

    protected override Vector3 GetLocalPosition()
    {
        var reference = AnchorReference();
        return new Vector3(reference.X + anchoredPosition.X, reference.Y + anchoredPosition.Y, localZ);
    }

    protected override void SetLocalPosition(Vector3 value)
    {
        var reference = AnchorReference();
        anchoredPosition = new Vector2(value.X - reference.X, value.Y - reference.Y);
        localZ = value.Z;
    }

    /// <summary>
    /// A new parent changes the stretch and the anchor reference although no field here was set.
    /// </summary>
    protected override void OnParentChanged() => LayoutChanged();

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform parentRect)
        {
            // Without a rectangle parent, anchoredPosition is the local position itself.
            return Vector2.Zero;
        }
        var pr = parentRect.Rect;
        // With separated anchors the pivot picks the point between them. For a parent 800 wide
        // with a centred pivot, anchors at 0 give -400 + 800 * 0 = -400, so an anchoredPosition of
        // 10 means local x -390.
        var anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return new Vector2(pr.X + (pr.Width * anchor.X), pr.Y + (pr.Height * anchor.Y));
    }

    private Vector2 ParentSize() => Parent is RectTransform parentRect ? parentRect.Size : Vector2.Zero;

    private void LayoutChanged()
    {
        // Children anchored to this rectangle move with it.
        MarkWorldDirtyForce();
    }

    /// <summary>
    /// Copies the raw fields, because the clone has no parent yet: a local position converted by
    /// SetLocalPosition would be measured from a zero reference and give another anchoredPosition.
    /// </summary>
    internal void CopyRectValues(RectTransform source)
    {
        anchoredPosition = source.anchoredPosition;
        sizeDelta = source.sizeDelta;
        anchorMin = source.anchorMin;
        anchorMax = source.anchorMax;
        pivot = source.pivot;
        localZ = source.localZ;
    }
}
