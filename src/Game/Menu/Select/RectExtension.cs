using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Menu.Select;

/// <summary>The two rectangle operations the carousel uses.</summary>
public static class RectExtension
{
    public static float GetAnchoredPosX(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.AnchoredPosition.X;
    }

    /// <summary>Sets the local x and y scale to the same value, keeping z.</summary>
    public static void SetLocalScaleXY(this Transform transform, float xy)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalScale = new Vector3(xy, xy, transform.LocalScale.Z);
    }
}
