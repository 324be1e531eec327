using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.UI;

/// <summary>A pressable UI element: interactable flag, colour transition on its target graphic, and click listeners.
/// The game's own click router decides what a click is and raises <see cref="OnClick"/> (or calls its callbacks);
/// the button itself only shows the pressed tint while pointer 0 that went down on it is held over it.</summary>
public class Button : Behaviour
{
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float tintElapsed;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the transition tints; the graphic on the button's own object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public ButtonClickedEvent OnClick { get; private set; } = new();

    /// <summary>Held down by pointer 0 and under it, this frame.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, enabled, and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        return UiContext.At(Transform).Interactable;
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void Update()
    {
        var tracker = GameObject.World.Hits.Presses;
        tracker.Refresh();
        var interactable = IsInteractable();
        IsPressed = interactable && tracker.IsPressing(this);
        ApplyTransition(interactable);
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        tintFrom = tintTo = Color.White;
        if (TargetGraphic.IsAlive())
        {
            TargetGraphic.Tint = Color.White;
        }
    }

    private void ApplyTransition(bool interactable)
    {
        if (Transition != ButtonTransition.ColorTint || !TargetGraphic.IsAlive())
        {
            return;
        }
        var colors = Colors;
        var state = !interactable ? colors.DisabledColor : IsPressed ? colors.PressedColor : colors.NormalColor;
        var target = state * new Color(colors.ColorMultiplier, colors.ColorMultiplier, colors.ColorMultiplier, colors.ColorMultiplier);
        if (target != tintTo)
        {
            tintFrom = TargetGraphic.Tint;
            tintTo = target;
            tintElapsed = 0f;
        }
        tintElapsed += GameObject.World.Clock.UnscaledDeltaTime;
        var t = colors.FadeDuration <= 0f ? 1f : Math.Clamp(tintElapsed / colors.FadeDuration, 0f, 1f);
        TargetGraphic.Tint = t >= 1f ? tintTo : Color.Lerp(tintFrom, tintTo, t);
    }

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        OnClick = OnClick.Copy();
        IsPressed = false;
    }
}
