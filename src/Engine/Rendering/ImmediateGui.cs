using Kurunoki.Engine.Objects;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Rendering;

/// <summary>Boxes and labels drawn on top of the next frame, then forgotten: call them every frame to keep them shown.
/// Rectangles are in screen pixels with the origin at the top-left and y down, as immediate-mode layouts count.</summary>
public static class ImmediateGui
{
    /// <summary>The label text height in screen pixels.</summary>
    public static float FontSize { get; set; } = 14f;

    public static Color BoxColor { get; set; } = new(0f, 0f, 0f, 0.55f);

    public static Color TextColor { get; set; } = Color.White;

    /// <summary>A translucent box, with its text centred at the top when one is given.</summary>
    public static void Box(RectF rect, string text = "") =>
        EngineWorld.Current.Rendering.QueueGui(new ImmediateGuiEntry(rect, text ?? "", IsBox: true, FontSize, BoxColor, TextColor));

    /// <summary>Text from the rectangle's top-left corner; "\n" breaks lines.</summary>
    public static void Label(RectF rect, string text) =>
        EngineWorld.Current.Rendering.QueueGui(new ImmediateGuiEntry(rect, text ?? "", IsBox: false, FontSize, BoxColor, TextColor));
}
