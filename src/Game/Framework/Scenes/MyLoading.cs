/*
 * Animates the loading overlay while it is enabled. Enabling clears the clock and switches the
 * five pads off; Update then steps the cat and picks a pad change from the time elapsed in the
 * current cycle. padAnimLastStartTime holds the cycle's start, with 0 meaning that no cycle has
 * begun.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Animation;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The game's loading overlay: the stepping cat and five paw pads lit in turn.</summary>
public sealed class MyLoading : BaseLoading
{
    public CatAnimLoadingStepping? CatAnim;
    public GameObject? Pad1;
    public GameObject? Pad2;
    public GameObject? Pad3;
    public GameObject? Pad4;
    public GameObject? Pad5;
    public float animTime;
    public float padAnimLastStartTime;

    protected override void OnEnable()
    {
        animTime = 0f;
        padAnimLastStartTime = 0f;
        CatAnim?.AnimInit();
        HidePads(Pad1, Pad2, Pad3, Pad4, Pad5);
    }

    protected override void Update()
    {
        CatAnim?.AnimUpdate();
        var now = Time.TimeSinceStart;
        if (padAnimLastStartTime == 0f)
        {
            padAnimLastStartTime = now;
        }
        animTime = now - padAnimLastStartTime;
        // Cases are tried in order, so 0.5 s fails the 0.4 case and takes the 0.6 one: pad 2 on,
        // pad 5 off.
        switch (animTime)
        {
            case <= 0.2f:
                break;
            case <= 0.4f:
                Step(Pad1, Pad4);
                break;
            case <= 0.6f:
                Step(Pad2, Pad5);
                break;
            case <= 0.8f:
                Step(Pad3, Pad1);
                break;
            case <= 1.0f:
                Step(Pad4, Pad2);
                break;
            default:
                Step(Pad5, Pad3);
                // The restart leaves pads 4 and 5 lit for the next cycle's first 0.2 s, until pad
                // 1 replaces pad 4.
                padAnimLastStartTime = now;
                break;
        }
    }

    private static void Step(GameObject? show, GameObject? hide)
    {
        show?.SetActive(true);
        hide?.SetActive(false);
    }

    private static void HidePads(params GameObject?[] pads)
    {
        foreach (var pad in pads)
        {
            pad?.SetActive(false);
        }
    }
}
