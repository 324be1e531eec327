namespace Kurunoki.Engine.UI;

public enum ButtonTransition
{
    None,

    /// <summary>Tints the target graphic with the colours of <see cref="Button.Colors"/>.</summary>
    ColorTint,
}
