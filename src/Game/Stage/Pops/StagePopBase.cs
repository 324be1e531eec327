using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The shape the hint, pause-menu, share and add-friend pop-ups share: a panel that stays inactive until it
/// opens, an inner window that drops in while it fades in, an outer group that fades out on closing, and a busy flag
/// that makes every request and button press wait until the animation has ended. Both animations run on unscaled
/// time, because most of these pop-ups stop the game clock; one that leaves the clock alone may follow it instead.</summary>
public abstract partial class StagePopBase : Behaviour
{
    /// <summary>The pop-up's panel, inactive while closed.</summary>
    public GameObject? Pop;

    /// <summary>The dimmer behind the window; it keeps touches from what lies under the pop-up.</summary>
    public Image? BackGroundImage;

    /// <summary>The outer group, faded out on closing.</summary>
    public CanvasGroup? PopCanvasGroup;

    /// <summary>The inner window; its local height when an opening starts is where it comes to rest.</summary>
    public RectTransform? AnimUIRect;

    /// <summary>The inner group, faded in on opening.</summary>
    public CanvasGroup? AnimUICanvasGroup;

    /// <summary>The buttons from index 1 (element 0 empty); a button's index is its key.</summary>
    public GameObject?[] Buttons = [];

    /// <summary>1 once the buttons are registered.</summary>
    public int initFlg;

    /// <summary>Set while the pop-up drops in or fades out.</summary>
    public bool isPopAnimationNow;

    /// <summary>The close notice every pop-up declares; these pop-ups never raise it, so it keeps no subscribers.</summary>
    public event Action? StartClose
    {
        add
        {
        }
        remove
        {
        }
    }

    /// <summary>The stage being played: a saved 0 reads as stage 1, as the stage scene plays it.</summary>
    protected static int StageNo => Math.Max(1, Pro.Instance.lastStageNo);

    /// <summary>The button callback; the key of the event's target says which button was pressed.</summary>
    public abstract void OnButton(MouseEvent e);

    /// <summary>Registers the buttons once (the first frame or the first opening, whichever comes first).</summary>
    protected override void Start() => Initialize();

    protected void Initialize()
    {
        if (initFlg > 0)
        {
            return;
        }
        RegisterButtons();
        OnInitialized();
        initFlg = 1;
    }

    /// <summary>What a pop-up adds to the one-time set-up, after its buttons are registered.</summary>
    protected virtual void OnInitialized()
    {
    }

    private void RegisterButtons()
    {
        var buttons = ButtonManager.Instance;
        for (var k = 1; k < Buttons.Length; k++)
        {
            if (Buttons[k] is { } button)
            {
                buttons.addEventListener(button, OnButton, 0.9f, k);
            }
        }
    }

    /// <summary>The key of the pressed button, or NONE (0) while the pop-up is busy.</summary>
    protected int PressedKey(MouseEvent e) => isPopAnimationNow ? 0 : MyClickManager.Instance.getKey(e);

    /// <summary>Shows or hides button <paramref name="key"/> when the layout has it.</summary>
    protected void ShowButton(int key, bool shown)
    {
        if (key > 0 && key < Buttons.Length)
        {
            Buttons[key]?.SetActive(shown);
        }
    }
}
