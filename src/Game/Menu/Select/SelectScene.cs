using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.Game.Menu.Select;

/// <summary>The controller of the stage select: every stage as a frame on the page carousel, four a page, then the
/// two bonus pages; page dots between the arrows below. After every page move it plays the unlock and clear
/// animations that are due, then the one-time rating prompt. Input callbacks only latch; the update takes the
/// latches. Arrays are used from element 1.</summary>
public sealed partial class SelectScene : SceneTemplate
{
    public enum SCENE_STAT
    {
        END = 0,
        INPUT_RECEPTION = 1,
    }

    public enum MOVE_BUTTON
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public const string LOG = "[SelectScene]: ";
    public const float TAP_TIME_TOLERANCE = 0.1f;
    public const float TAP_LENGTH_TOLERANCE = 20f;

    // Scene-assigned references.
    public GameObject? UpperUI;
    public GameObject? LowerUI;
    public GameObject? MagnetScroll;
    public GameObject? PageDotOriginal;
    public ReviewPop? ReviewPopClasses;

    // Built on the first frame.
    public GameObject?[] StageButtons = [null];
    public GameObject?[] OmakeButtons = [null];
    public SelectStageWaku?[] StageButtonsClasses = [null];
    public SelectOmakeWaku?[] OmakeButtonClasses = [null];

    /// <summary>The previous (1) and next (2) arrows (scene-set).</summary>
    public GameObject?[] StageMoveButtons = [null];

    public GameObject?[] PageDots = [null];
    public SelectPageDot?[] PageDotClasses = [null];
    public TitleBackGroundAnim? BackGroundAnim;
    public GameObject? myInfiniteScroller;
    public MagnetMenu? magnetClass;
    public StageSelectPop? StageSelectPop;

    // Latches and state.
    public int stageChangeFlg;
    public int stageMoveFlg;
    public int stageSkipFlg;
    public int sceneStat;
    public int oldSceneStat;
    public Image?[] StageMoveButtonImages = [null];
    public int scrollHitFlg;
    public float downTime;
    public Vector2 tapPoint;
    public Vector2 tapDownPoint;

    public SCENE_STAT State => (SCENE_STAT)sceneStat;

    public void ChangeSceneStat(SCENE_STAT stat)
    {
        oldSceneStat = sceneStat;
        sceneStat = (int)stat;
    }
}
