/*
 * Holds a string and its style, and on each draw emits one text command carrying them with a
 * transform and a scaled font size. No glyphs are measured or placed here.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>A text laid out by the host in its object's rectangle; "\n" breaks lines.</summary>
public class Text : Graphic
{
    public static readonly Color DefaultColor = new(0.196f, 0.196f, 0.196f, 1f);

    private string value = "";
    private int fontSize = 14;

    public Text()
    {
        // Replaces the white that Graphic starts with.
        Color = DefaultColor;
    }

    public string Value
    {
        get => value;
        // Null is stored as empty, which lets Emit read the length without a null check.
        set => this.value = value ?? "";
    }

    /// <summary>The text height in design units.</summary>
    public int FontSize
    {
        get => fontSize;
        set
        {
            if (value <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A font size must be positive.");
            }
            fontSize = value;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    public bool Bold { get; set; }

    internal override void Emit(DrawList list, RectTransform rect, float groupAlpha, UiScratch scratch)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f || value.Length == 0)
        {
            return;
        }
        var world = Affine2D.ToMatrix3x2(rect.LocalToWorldMatrix);
        ref var command = ref list.Add();
        command.Kind = DrawCommandKind.Text;
        command.Transform = QuadBuilder.UnitToRect(rect.Rect) * world;
        command.Text = value;
        // The second matrix row is where the local up axis lands, so its length is the vertical
        // scale whatever the rotation: size 14 at scale 2 gives 28, even turned by 90 degrees.
        command.FontSize = fontSize * new Vector2(world.M21, world.M22).Length();
        command.Alignment = Alignment;
        command.Bold = Bold;
        command.Color = color;
        command.Owner = this;
    }
}
