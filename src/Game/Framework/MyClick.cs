using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Framework;

/// <summary>
/// The router's adaptor on each registered object. It carries the press-feedback state of the object's button
/// (interactable flag and colour states) until the engine's button component takes them over.
/// </summary>
public sealed class MyClick : Behaviour
{
    public MyClickManager? cm;
    public bool isBubble;

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = new(1f, 1f, 1f, 1f);

    public Color HighlightedColor { get; set; } = new(1f, 1f, 1f, 1f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color SelectedColor { get; set; } = new(1f, 1f, 1f, 1f);

    public Color DisabledColor { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>The object a ray cast hits for this one (its button's target graphic), or none for the object itself.</summary>
    public GameObject? TargetGraphic { get; set; }

    public void Setup()
    {
        cm = MyClickManager.Instance;
        HighlightedColor = new Color(1f, 1f, 1f, 1f);
        SelectedColor = new Color(1f, 1f, 1f, 1f);
        DisabledColor = new Color(1f, 1f, 1f, 1f);
    }

    public void setIsBubbleEvent(bool b) => isBubble = b;

    public bool getIsBubbleEvent() => isBubble;

    public void setInteractive(bool b) => Interactable = b;

    public void setDownMeido(float brightness) => PressedColor = new Color(brightness, brightness, brightness, 1f);

    public void setDisableMeido(float brightness) => DisabledColor = new Color(brightness, brightness, brightness, 1f);

    internal void Deliver(MouseEventType type)
    {
        if (!Interactable)
        {
            return;
        }
        if (!cm.IsAlive())
        {
            cm = MyClickManager.Instance;
        }
        cm.Dispatch(type, GameObject);
    }
}
