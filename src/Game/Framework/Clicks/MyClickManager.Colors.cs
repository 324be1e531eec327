using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>Colour helpers for the labels of a registered object (images are left as they are).</summary>
public sealed partial class MyClickManager
{
    /// <summary>Every text in the object and its children at half brightness, alpha kept.</summary>
    internal static void SetDark(GameObject obj)
    {
        foreach (var text in obj.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.Color = SetMultipleColor(text.Color, 0.5f, 0.5f, 0.5f, 1f);
        }
    }

    /// <summary>Every text in the object and its children back to opaque white.</summary>
    internal static void SetDefault(GameObject obj)
    {
        foreach (var text in obj.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.Color = SetDirectColor(text.Color, 1f, 1f, 1f, 1f);
        }
    }

    internal static Color SetMultipleColor(Color color, float r, float g, float b, float a) =>
        new(color.R * r, color.G * g, color.B * b, color.A * a);

    internal static Color SetDirectColor(Color color, float r, float g, float b, float a) => new(r, g, b, a);
}
