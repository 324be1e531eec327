using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>Clips the children of its object to its rectangle shrunk by <see cref="Padding"/>; the ray cast misses
/// them outside it too. A negative padding widens the rectangle on that side.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>Insets in design units: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>The clip rectangle in the object's local space.</summary>
    public RectF LocalClipRect
    {
        get
        {
            if (Transform is not RectTransform rect)
            {
                return default;
            }
            var r = rect.Rect;
            var p = Padding;
            return RectF.FromMinMax(new Vector2(r.X + p.X, r.Y + p.Y), new Vector2(r.XMax - p.Z, r.YMax - p.W));
        }
    }

    /// <summary>The clip rectangle in world space (the box around it when the mask is rotated); empty when inverted.</summary>
    public RectF WorldClipRect
    {
        get
        {
            var local = LocalClipRect;
            if (local.Width <= 0f || local.Height <= 0f)
            {
                var corner = Vector2.Transform(local.Min, Affine2D.ToMatrix3x2(Transform.LocalToWorldMatrix));
                return new RectF(corner.X, corner.Y, 0f, 0f);
            }
            return QuadBuilder.WorldBounds(Affine2D.ToMatrix3x2(Transform.LocalToWorldMatrix), local);
        }
    }
}
