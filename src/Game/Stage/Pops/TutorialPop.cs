using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Stage.Tutorial;

namespace Kurunoki.Game.Stage.Pops;

/// <summary>The four-page tutorial shown once per install when the first start board ends. A tap anywhere on it
/// turns the page and after the last page closes it; taps are refused for 1 s after each turn, after which a
/// marker blinks. While it is open the game is paused, so everything here runs on real time.</summary>
public sealed partial class TutorialPop : Behaviour
{
    public enum PAGE_NAME
    {
        NONE = 0,
        SEEK_CAT = 1,
        PINCH = 2,
        OMAKE = 3,
        HINT = 4,
    }

    public const string PicturePrefix = "チュートリアル_0";
    public const string PictureSuffix = "説明";
    public const string TurnSound = "CatCollectSE";
    public const string OpenVoice = "cat1a（猫がニャーン１a）";

    /// <summary>The panel, with a UI group; it also takes the taps.</summary>
    public GameObject? Pop;

    /// <summary>The explanation picture of the page.</summary>
    public Image? ExplanationBoxImage;

    /// <summary>The marker that blinks to invite the next tap.</summary>
    public GameObject? Pagination;

    /// <summary>The finger of page n from element 1, or none.</summary>
    public TutorialFingerBase?[] Fingers = [];

    /// <summary>The frame of page n from element 1, or none.</summary>
    public GameObject?[] Frames = [];

    public CanvasGroup? popCanvas;

    public bool isPopAnimationNow;

    public int initFlg;

    /// <summary>The page shown, from 1; 0 before the first.</summary>
    public int pageNo;

    public int pageMax;

    /// <summary>True from a page turn until the marker starts blinking.</summary>
    public bool isTextDelay;

    public Sequence? pagnationSequence;

    /// <summary>The close notice every pop-up declares; the tutorial never raises it, so it keeps no subscribers.</summary>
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

    private void Init()
    {
        if (initFlg != 0)
        {
            return;
        }
        if (Pop is not null)
        {
            MyClickManager.Instance.addEventListener(Pop, OnPagination);
            popCanvas = Pop.GetComponent<CanvasGroup>();
        }
        pageMax = Enum.GetValues<PAGE_NAME>().Length - 1;
        for (var n = 1; n <= pageMax; n++)
        {
            if (FingerOf(n) is { } finger)
            {
                finger.AnimInit();
                finger.AnimStop();
            }
            FrameOf(n)?.SetActive(false);
        }
        initFlg = 1;
    }

    /// <summary>A tap on the panel turns the page, unless the panel is fading in or out.</summary>
    public void OnPagination(MouseEvent e)
    {
        if (!isPopAnimationNow)
        {
            NextPagination();
        }
    }

    private TutorialFingerBase? FingerOf(int page) => page > 0 && page < Fingers.Length ? Fingers[page] : null;

    private GameObject? FrameOf(int page) => page > 0 && page < Frames.Length ? Frames[page] : null;

    private static void LogMissing(string what) =>
        EngineLog.Error("[TutorialPop]: the pop-up has no " + what + "; it is skipped.");
}
