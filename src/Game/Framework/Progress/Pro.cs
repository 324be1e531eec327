using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Progress;

/// <summary>The player's progress and saved settings: stage and bonus records, the selection, the play mode,
/// the one-shot flags and the volumes. Every change is written into the shared save store and flushed at once.</summary>
public sealed partial class Pro : Singleton<Pro>
{
    private int? pinnedClearCount;
    private bool loadPending;

    /// <summary>The root object, taken at creation.</summary>
    public MainEngine? main;

    /// <summary>The stage last chosen, or 1000 + the bonus game's number.</summary>
    public int lastStageNo;

    /// <summary>Set by the bonus result's retry; the bonus scene then skips its title pop-up.</summary>
    public bool retryFlg;

    /// <summary>No-limit play chosen for the current stage; never saved.</summary>
    public bool endlessModeFlg;

    public int discoverVibration;

    public int tutorialEndFlg;

    public int reviewEndFlg;

    public float volumeBGM = 1f;

    public float volumeSE = 1f;

    public TextLoader? textLoader;

    /// <summary>Skips the next scene-change interstitial once.</summary>
    public bool interAdSkip;

    public List<string[]>? stageDatas;

    public bool stageDataLoadFlg;

    public int saveDataInit;

    /// <summary>One entry per stage-list row known at the last save; only its length matters.</summary>
    public List<int> initStageDatas = [];

    /// <summary>Stage records by save slot; element 0 is an empty row.</summary>
    public List<List<int>> stageSaveDatas = [];

    /// <summary>Bonus records by bonus number; element 0 is an empty row.</summary>
    public List<List<int>> omakeStageDatas = [];

    /// <summary>Whether the key "loadOK" existed when the progress was loaded.</summary>
    public bool loadOK;

    public bool dataLoadCompleteFlg;

    /// <summary>Stages at the status waiting-clear or clear. Tests of the interstitial rule may pin the count.</summary>
    public int ClearedStageCount
    {
        get => pinnedClearCount ?? StageClearNum();
        internal set => pinnedClearCount = value;
    }

    /// <summary>Scene-change interstitials begin once enough stages are cleared.</summary>
    public bool IsInterTiming => ClearedStageCount >= INTER_START_BORDER;

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        main = MainEngine.Instance;
        textLoader = new TextLoader();
        loadStageData();
        loadPending = true;
    }

    /// <summary>The load starts as soon as the model can run routines: right after its creation, still inside it.</summary>
    protected override void OnEnable()
    {
        if (loadPending)
        {
            loadPending = false;
            LoadSaveData();
        }
    }
}
