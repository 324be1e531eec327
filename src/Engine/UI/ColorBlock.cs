using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>The tints of a button's colour transition, multiplied into its target graphic's colour.</summary>
public record struct ColorBlock
{
    public static readonly ColorBlock Default = new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.961f, 0.961f, 0.961f, 1f),
        PressedColor = new Color(0.784f, 0.784f, 0.784f, 1f),
        SelectedColor = new Color(0.961f, 0.961f, 0.961f, 1f),
        DisabledColor = new Color(0.784f, 0.784f, 0.784f, 0.502f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };

    public Color NormalColor { get; set; }

    public Color HighlightedColor { get; set; }

    public Color PressedColor { get; set; }

    public Color SelectedColor { get; set; }

    public Color DisabledColor { get; set; }

    public float ColorMultiplier { get; set; }

    /// <summary>Seconds of real time a change of tint takes.</summary>
    public float FadeDuration { get; set; }
}
