using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The hint pop-up of the stage scene: locked until a rewarded video unlocks the stage's hints of one kind
/// (its cats or its items), then one picture and one written hint per target. While it is open the game is paused.</summary>
public sealed partial class HintPop : StagePopBase
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        CLOSE = 1,
        VIEW = 2,
        DONT_WATCH = 3,
    }

    public enum POP_TYPE
    {
        NONE = 0,
        CAT = 1,
        ITEM = 2,
    }

    /// <summary>Shown for a target whose stage has no hint row in the master texts.</summary>
    public const string MissingHintText = "ヒントはまだないよ";

    /// <summary>The frame that shows the hints.</summary>
    public GameObject? ReleasedFrame;

    /// <summary>The locked frame that offers the video.</summary>
    public GameObject? UnopenedFrame;

    /// <summary>Tells the player that the video earned nothing.</summary>
    public Ads.AdFailurePop? AdFailurePop;

    /// <summary>Picture of target n from index 1; the number of targets is its length minus one.</summary>
    public Image?[] ItemImages = [];

    /// <summary>Hint text of target n from index 1.</summary>
    public Text?[] Texts = [];

    /// <summary>Built at initialisation: element k is the image of button k.</summary>
    public Image?[] ButtonImages = [];

    /// <summary>The kind of this instance, a <see cref="POP_TYPE"/>.</summary>
    public int popType;

    /// <summary>The stage's hint flag as last read; above 0 means unlocked.</summary>
    public int isReleased;

    private bool IsCat => popType == (int)POP_TYPE.CAT;

    /// <summary>The stage scene initialises the pop-up itself on its first frame; the pop-up's own first frame does nothing.</summary>
    protected override void Start()
    {
    }

    /// <summary>Once per instance: the buttons, then the pictures and texts of the stage being played.</summary>
    public void Init(POP_TYPE type)
    {
        if (initFlg > 0)
        {
            return;
        }
        popType = (int)type;
        ButtonImages = new Image?[Buttons.Length];
        for (var k = 1; k < Buttons.Length; k++)
        {
            ButtonImages[k] = Buttons[k]?.GetComponent<Image>();
        }
        Initialize();
    }

    protected override void OnInitialized()
    {
        var stage = StageNo;
        var tag = Pro.Instance.getStageData(stage, Pro.STAGE_DATA.TAG);
        var sprites = SpriteDataMaster.Instance;
        for (var n = 1; n < ItemImages.Length; n++)
        {
            var sprite = IsCat ? sprites.getStageCat("Cat_" + tag + "_" + n) : sprites.getStageItem("Item_" + tag + "_" + n);
            var text = IsCat ? Pro.Instance.GetStageCatHint(stage, n) : Pro.Instance.GetStageItemHint(stage, n);
            if (string.IsNullOrEmpty(text))
            {
                EngineLog.Warning("[HintPop]: Init() @ no hint text for " + tag + " " + (IsCat ? "cat " : "item ") + n);
                text = MissingHintText;
            }
            if (ItemImages[n] is { } image)
            {
                // A picture missing from the atlas leaves its slot empty rather than a blank box.
                image.Sprite = sprite;
                image.Enabled = sprite is not null;
                image.SetNativeSize();
            }
            if (n < Texts.Length && Texts[n] is { } label)
            {
                label.Value = text.Replace("@", "\n", StringComparison.Ordinal);
            }
        }
    }

    public void ShowWindow()
    {
        if (!BeginOpen())
        {
            return;
        }
        DropIn();
        isReleased = ReadFlag();
        ShowFrame();
        GamePause.Freeze();
    }

    public void HideWindow()
    {
        if (!BeginClose())
        {
            return;
        }
        GamePause.Resume();
    }

    public override void OnButton(MouseEvent e)
    {
        if (waitingForVideo)
        {
            return;
        }
        switch ((BUTTON_INPUT)PressedKey(e))
        {
            case BUTTON_INPUT.CLOSE:
            case BUTTON_INPUT.DONT_WATCH:
                HideWindow();
                break;
            case BUTTON_INPUT.VIEW:
                PlayVideo();
                break;
        }
    }

    private int ReadFlag() => IsCat ? Pro.Instance.GetStageCatHintStat(StageNo) : Pro.Instance.GetStageItemHintStat(StageNo);

    /// <summary>The locked frame, or the released frame with its CLOSE button.</summary>
    private void ShowFrame()
    {
        ShowButton((int)BUTTON_INPUT.CLOSE, false);
        ReleasedFrame?.SetActive(false);
        UnopenedFrame?.SetActive(false);
        if (isReleased <= 0)
        {
            UnopenedFrame?.SetActive(true);
            return;
        }
        ShowButton((int)BUTTON_INPUT.CLOSE, true);
        ReleasedFrame?.SetActive(true);
    }
}
