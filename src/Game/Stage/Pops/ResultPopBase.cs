using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>What the clear and the time-over results share: the backdrop darkens the stage, the footer closes, the
/// logo drops in, the rectangle ad shows in its window and the two buttons appear last. Everything runs on game
/// time (the scale is 1 at the result); a pressed button is latched and acted on in the next update. The pop-up
/// never closes: a button changes the scene.</summary>
public abstract partial class ResultPopBase : Behaviour
{
    protected const int RETRY = 1;
    protected const int STAGE_SELECT = 2;

    /// <summary>The pop-up's panel, inactive until it opens.</summary>
    public GameObject? Pop;

    /// <summary>The darkening backdrop (with a UI image).</summary>
    public GameObject? BackGround;

    /// <summary>The logo (with a UI image).</summary>
    public GameObject? Logo;

    /// <summary>The buttons from element 1: RETRY 1, STAGE_SELECT 2.</summary>
    public GameObject?[] Buttons = [];

    /// <summary>The frame of the rectangle ad.</summary>
    public GameObject? AdWindow;

    /// <summary>The placeholder whose rectangle tells the ad manager where the rectangle goes.</summary>
    public GameObject? AdDummy;

    public Vector2 logoDefaultPos;

    public Vector2 logoAnimStartPos;

    public Image? backGroundImage;

    public Image? logoImage;

    public int initFlg;

    /// <summary>Latch: the key of the button pressed, taken by the next update.</summary>
    public int buttonFlg;

    /// <summary>True from the opening until the buttons appear.</summary>
    public bool isPopAnimationNow;

    /// <summary>The close notice every pop-up declares; the results never raise it, so it keeps no subscribers.</summary>
    public event Action? StartClose
    {
        add
        {
        }
        remove
        {
        }
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        var flg = buttonFlg;
        buttonFlg = 0;
        switch (flg)
        {
            case STAGE_SELECT:
                SceneChange("SelectScene");
                break;
            case RETRY:
                Retry();
                break;
        }
    }

    /// <summary>Latches the key; the next update acts on it.</summary>
    public void OnButton(MouseEvent e) => buttonFlg = MyClickManager.Instance.getKey(e);

    private void Init()
    {
        if (initFlg != 0)
        {
            return;
        }
        var buttons = ButtonManager.Instance;
        for (var i = 1; i < Buttons.Length; i++)
        {
            if (Buttons[i] is { } button)
            {
                buttons.addEventListener(button, OnButton, 0.9f, i);
                button.SetActive(false);
            }
        }
        Logo?.SetActive(false);
        AdWindow?.SetActive(false);
        backGroundImage = BackGround?.GetComponent<Image>();
        logoImage = Logo?.GetComponent<Image>();
        if (Logo is not null)
        {
            var at = Logo.Transform.Position;
            logoDefaultPos = new Vector2(at.X, at.Y);
            var halfHeight = Logo.Transform is RectTransform rect ? rect.Rect.Height * 0.5f : 0f;
            logoAnimStartPos = new Vector2(at.X, at.Y + halfHeight);
        }
        InitDecorations();
        initFlg = 1;
    }

    /// <summary>Hides what only one of the results shows around its logo.</summary>
    protected virtual void InitDecorations()
    {
    }

    protected abstract void Retry();

    protected void SceneChange(string scene) => Framework.Progress.Pro.Instance.SceneChange(scene);

    protected static void LogMissing(string what) =>
        EngineLog.Error("[ResultPop]: the pop-up has no " + what + "; it is skipped.");
}
