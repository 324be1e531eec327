using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>What the bonus scene's three pop-ups share: a panel that stays inactive until it opens, a dimming
/// background, the group faded on opening or closing, the buttons registered once, and a busy flag that makes every
/// request and press wait while an opening or closing runs. Each pop-up opens and closes in its own way, on real
/// time, so that they play while the game's time is held.</summary>
public abstract class OmakePopBase : Behaviour
{
    public const float PressedScale = 0.9f;

    /// <summary>The pop-up's panel, inactive while closed.</summary>
    public GameObject? Pop;

    /// <summary>The dimmer behind the pop-up; it keeps touches from what lies under it.</summary>
    public Image? BackGroundImage;

    /// <summary>The group faded when the pop-up opens or closes.</summary>
    public CanvasGroup? PopCanvasGroup;

    /// <summary>The buttons from index 1 (element 0 empty); a button's index is its key.</summary>
    public GameObject?[] Buttons = [null];

    /// <summary>1 once the buttons are registered.</summary>
    public int initFlg;

    /// <summary>Set while an opening or closing sequence runs.</summary>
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

    /// <summary>The bonus game on show: the one chosen at the select.</summary>
    protected static int OmakeNo => Pro.Instance.GetSelectOmakeNo();

    public abstract void OnButton(MouseEvent e);

    /// <summary>Registers the buttons once (the first frame or the first opening, whichever comes first).</summary>
    protected override void Start() => Initialize();

    protected void Initialize()
    {
        if (initFlg > 0)
        {
            return;
        }
        var buttons = ButtonManager.Instance;
        for (var k = 1; k < Buttons.Length; k++)
        {
            if (Buttons[k] is { } button)
            {
                buttons.addEventListener(button, OnButton, PressedScale, k);
            }
        }
        OnInitialized();
        initFlg = 1;
    }

    /// <summary>What a pop-up adds to the one-time set-up, after its buttons are registered.</summary>
    protected virtual void OnInitialized()
    {
    }

    /// <summary>The key of the pressed button, or NONE (0) while the pop-up is busy.</summary>
    protected int PressedKey(MouseEvent e) => isPopAnimationNow ? 0 : MyClickManager.Instance.getKey(e);

    protected void ShowButtons(bool shown)
    {
        for (var k = 1; k < Buttons.Length; k++)
        {
            Buttons[k]?.SetActive(shown);
        }
    }

    protected static void ShowSprite(Image? image, string name)
    {
        if (image is not null)
        {
            image.Sprite = Framework.Masters.SpriteDataMaster.Instance.getOmakeSprite(name);
        }
    }
}
