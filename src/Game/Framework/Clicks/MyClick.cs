using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Game.Framework.Clicks;

/// <summary>The router's adaptor on each registered object. The object's engine button shows the press and disabled
/// tints on its target graphic; its interactable flag decides whether the object's callbacks run.</summary>
public sealed partial class MyClick : Behaviour
{
    private static readonly Color OpaqueWhite = new(1f, 1f, 1f, 1f);

    public MyClickManager? cm;
    public bool isBubble;

    /// <summary>Adds the event trigger and the button when missing; the button keeps its normal and pressed colours,
    /// and a highlight, selection or disabled state shows no tint until told otherwise.</summary>
    public void Setup()
    {
        cm = MyClickManager.Instance;
        if (!GameObject.TryGetComponent<EventTrigger>(out _))
        {
            GameObject.AddComponent<EventTrigger>();
        }
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        button.Colors = button.Colors with
        {
            HighlightedColor = OpaqueWhite,
            SelectedColor = OpaqueWhite,
            DisabledColor = OpaqueWhite,
        };
    }

    protected override void OnDestroy()
    {
        if (cm.IsAlive())
        {
            cm.Forget(GameObject);
        }
        base.OnDestroy();
    }

    public void setIsBubbleEvent(bool b) => isBubble = b;

    public bool getIsBubbleEvent() => isBubble;

    public void setInteractive(bool b)
    {
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = b;
        }
    }

    public void setDownMeido(float brightness)
    {
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.Colors = button.Colors with { PressedColor = Grey(brightness) };
        }
    }

    public void setDisableMeido(float brightness)
    {
        if (GameObject.GetComponent<Button>() is { } button)
        {
            button.Colors = button.Colors with { DisabledColor = Grey(brightness) };
        }
    }

    private static Color Grey(float brightness) => new(brightness, brightness, brightness, 1f);

    /// <summary>Hands one event to the router unless the button is switched off (its own flag only; a button that was
    /// taken off the object switches nothing off).</summary>
    internal void Deliver(MouseEventType type)
    {
        if (GameObject.GetComponent<Button>() is { Interactable: false })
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
