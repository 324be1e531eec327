using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>The controller of the bonus-game scene: the frame around whichever of the two games is selected (title
/// pop-up, first-play tutorial, start countdown, the 30-second clock, cheering cat, time-up, record and result).
/// Input callbacks only latch or store a touch; the update consumes them. The game itself is driven only through
/// <see cref="OmakeSetBase"/>.</summary>
public sealed partial class OmakeScene : SceneTemplate
{
    public enum BUTTON_INPUT
    {
        NONE = 0,
        MENU = 1,
    }

    public enum SCENE_STAT
    {
        NONE = 0,
        START_DELAY = 1,
        TUTORIAL = 2,
        START_COUNT_DOWN = 3,
        TIME_TO_LOCK = 4,
        TIME_TO_LOOK_COUNTDOWN = 5,
        TIME_OVER = 6,
        CLEAR_DELAY = 7,
        RESULT = 8,
    }

    public const int COUNT_MAX = 30;
    public const int START_COUNT_MAX = 4;
    public const int ONE_MINUTE = 60;
    public const int BGM_PITCH_CHANGE_START_SEC = 10;
    public const int COUNTDOWN_START_SEC = 3;
    public const int TIMEOUT_START_SEC = 0;
    public const float BGM_PITCH_LAST_SECONDS = 1.8f;
    public const float CAT_TALK_INTERVAL = 10f;
    public const string SelectSceneName = "SelectScene";

    // Scene-assigned references.
    public GameObject? UpperUI;
    public GameObject? LowerUI;
    public RectTransform? CountTxtContainerRect;
    public Text? CountTxt;
    public GameObject? BackGround;
    public GameObject? NormalStageWindow;
    public GameObject? CountDownStageWindow;
    public GameObject? CountDownStartObject;
    public GameObject? HitArea;
    public GameObject? CatWindowContainer;
    public Image? WindowCatImage;
    public Text? WindowNameText;
    public Text? WindowDialogText;
    public GameObject?[] Buttons = [null];
    public OmakeSetBase?[] omakeSetClasses = [null];
    public GameObject?[] coundDownObjects = new GameObject?[4];
    public MenuPop? MenuPopClass;
    public OmakeTitlePop? TitlePopClass;
    public OmakeTutorialPop? TutorialPopClass;
    public OmakeResultPop? ResultPopClass;

    // Run-time state.
    public double downTime;
    public Vector2 tapDownPoint;
    public int stageNo;
    public int buttonFlg;
    public int sceneStat;
    public int oldSceneStat;
    public int bgmPitchChangeFlg;
    public bool rankInCheck;
    public OmakeSetBase? selectOmakeClass;
    public int[] coundDownInits = new int[4];
    public int[] startCoundDownInits = new int[4];
    public float countUpTime;

    public SCENE_STAT State => (SCENE_STAT)sceneStat;

    public void ChangeSceneStat(SCENE_STAT stat)
    {
        oldSceneStat = sceneStat;
        sceneStat = (int)stat;
    }

    private SpriteRenderer? StartMarkRenderer => CountDownStartObject?.GetComponent<SpriteRenderer>();
}
