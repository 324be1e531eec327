using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Services.Overlays;

/// <summary>Where a UI rectangle lies on the screen, in pixels with y from the top.</summary>
internal static class ScreenPixels
{
    /// <summary>The screen area of the rectangle's corners, seen through the main camera; none without one.</summary>
    public static PixelRect? Of(RectTransform rect)
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = camera.WorldToScreenPoint(new Vector2(corner.X, corner.Y));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new PixelRect(min.X, camera.PixelHeight - max.Y, max.X - min.X, max.Y - min.Y);
    }
}
