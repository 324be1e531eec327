/*
 * Holds the data the stage scene works on: state and button codes, limits, references assigned
 * from the scene, and the values that change during play. The state machine is two plain ints, the
 * current state and the one before it. ChangeSceneStat moves both together and State reads the
 * current one back as the enum, so writing sceneStat directly leaves oldSceneStat behind.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering.Particles;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Stage.Pops;
using Kurunoki.Game.Stage.Sets;

namespace Kurunoki.Game.Stage;

/// <summary>The controller of the stage scene: one stage from the start board to a result, a 60-second clock, taps
/// judged as finds or misses. Input callbacks only latch; the update takes the latches once, in a fixed order.
/// Arrays are 1-based except the countdown digits, which run 0 to 3.</summary>
public sealed partial class GameScene : SceneTemplate
{
    public enum SCENE_STAT
    {
        END = 0,
        START_DELAY = 1,
        TIME_TO_LOCK = 2,
        TIME_TO_LOOK_COUNTDOWN = 3,
        TIME_OVER = 4,
        CLEAR_DELAY = 5,
        RESULT = 6,
    }

    public enum BUTTON_INPUT
    {
        NONE = 0,
        MENU = 1,
        CAT_HINT = 2,
        ITEM_HINT = 3,
    }

    public const int COUNT_MAX = 60;
    public const int ONE_MINUTE = 60;
    public const int BGM_PITCH_CHANGE_START_SEC = 10;
    public const int COUNTDOWN_START_SEC = 3;
    public const int TIMEOUT_START_SEC = 0;
    public const int INCORRECT_MAX = 10;
    public const int TIME_MINUS_MAX = 20;
    public const float TAP_TIME_TOLERANCE = 0.2f;
    public const float TAP_LENGTH_TOLERANCE = 20f;
    public const float MISS_PENALTY_SEC = 3f;
    public const float BGM_PITCH_LAST_SECONDS = 1.8f;
    public const string HorrorTag = "HORROR";
    public const string SelectSceneName = "SelectScene";

    // Scene-assigned references.
    public GameObject? UpperUI;
    public GameObject? LowerUI;
    public RectTransform? CountTxtContainerRect;
    public Text? CountTxt;
    public GameObject? NormalStageWindow;
    public GameObject? CountDownStageWindow;
    public GameObject? CatGetParticle;
    public GameObject? IncorrectMark;
    public GameObject? TimeMinus;
    public GameObject? StageHitArea;
    public GameObject? StageSetsObject;
    public RectTransform? TargetCatContainerRect;
    public GameObject? TargetItemsContainer;
    /// <summary>
    /// The null fills slot 0, so real entries start at index 1 and a loop from 1 runs zero times
    /// while only this default is present.
    /// </summary>
    public GameObject?[] Buttons = [null];
    public GameObject?[] stageSets = [null];
    public GameObject?[] targetCats = [null];
    public GameObject?[] targetItems = [null];
    /// <summary>
    /// Four slots cover the digits 0 to COUNTDOWN_START_SEC, indexed by the digit itself; a longer
    /// countdown needs more slots here and in coundDownInits.
    /// </summary>
    public GameObject?[] coundDownObjects = new GameObject?[4];
    public GameObject?[] getMarks = [null];
    public ResultClearPop? ResultClear;
    public ResultBadPop? ResultBad;
    public BeforeStartAnim? BeforeStartAnim;
    public MenuPop? MenuPopClass;
    public HintPop? CatHintPop;
    public HintPop? ItemHintPop;
    public TutorialPop? TutorialPop;

    // Run-time state.
    public int stageNo;
    public int buttonFlg;
    /// <summary>
    /// Starts at 0, so a new scene reads as END until another state is set.
    /// </summary>
    public int sceneStat;
    public int oldSceneStat;
    public int stageHitAreaFlg;
    public int bgmPitchChangeFlg;
    public StageSetBase? selectStageClass;
    public int[] coundDownInits = new int[4];
    public StageSetBase?[] stageSetClasses = [null];
    /// <summary>
    /// Like the other one-slot defaults here, this must be replaced by a longer array before index
    /// 1 is used, or the access throws.
    /// </summary>
    public GameObject?[] catGetAnims = [null];
    public ParticleSystem?[] catGetAnimParticleSystems = [null];
    public GameObject?[] itemGetAnims = [null];
    public ParticleSystem?[] itemGetAnimParticleSystems = [null];
    public int[] catCollects = [0];
    public Image?[] targetCatImage = [null];
    public Image?[] targetItemImage = [null];
    public int stageTapFlg;
    public Vector2 tapPoint;
    public Vector2 tapDownPoint;
    public GameObject?[] incorrectMarks = [null];
    public IncorrectMarkAnim?[] incorrectMarkClasses = [null];
    public GameObject?[] timeMinusMarks = [null];
    public TimeMinusAnim?[] timeMinusClasses = [null];
    public float countUpTime;
    public double downTime;

    /// <summary>The stage's TAG cell, read once at set-up.</summary>
    public string stageTag = "";

    /// <summary>
    /// The cast is unchecked: an int outside 0 to 6 gives an unnamed enum value, not an exception.
    /// </summary>
    public SCENE_STAT State => (SCENE_STAT)sceneStat;

    public void ChangeSceneStat(SCENE_STAT stat)
    {
        // Must run before the overwrite, or the previous state is lost. Going from START_DELAY to
        // TIME_TO_LOCK leaves 1 here and 2 in sceneStat; setting TIME_TO_LOCK again makes both 2.
        oldSceneStat = sceneStat;
        sceneStat = (int)stat;
    }
}
