using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeScene
{
    public const string LOG = "[OmakeScene]: ";
    public const float PressedScale = 0.9f;
    public const float IdleInterstitialSeconds = 60f;
    public const string BossCatName = "ねこさま";
    public const string BossCatLine = "お仕事開始ニャー！";
    public const string BossCatPicture = CatPicturePrefix + "2";
    public const string CatPicturePrefix = "おまけUI_ねこ_";

    /// <summary>The first-frame set-up: buttons, sound, the selected game and its set-up, the hit area and the
    /// clock at 00:30, and the cat window (hidden on a game's first play, until the tutorial brings it).</summary>
    protected override void Start()
    {
        // A pop-up of the scene left behind may have held the game's time; this scene always starts it running.
        Time.TimeScale = 1f;
        base.Start();
        coundDownInits = new int[4];
        startCoundDownInits = new int[4];
        RegisterButtons();
        AdManager.Instance.setHouchiDisp(false, IdleInterstitialSeconds);
        AdjustUI();
        var pro = Pro.Instance;
        StartCoroutine(pro.LoadAllSE());
        StartCoroutine(pro.bgmStart(Pro.BGM_MAIN));
        pro.ResetPreCatSE();
        stageNo = SelectedGame(pro);
        SelectGame();
        ChangeSceneStat(SCENE_STAT.START_DELAY);
        ListenToPlayArea();
        RefrectCountDown();
        if (!HasRecord)
        {
            CatWindowContainer?.SetActive(false);
            return;
        }
        ShowCatLine(BossCatName, BossCatLine, BossCatPicture);
        WaitForCatTalk();
    }

    public void AdjustUI()
    {
        if (UpperUI is { } upper)
        {
            upper.Transform.LocalPosition = new Vector3(0f, adjY, 0f);
        }
        if (Button(BUTTON_INPUT.MENU) is { } menu)
        {
            var p = menu.Transform.LocalPosition;
            menu.Transform.LocalPosition = new Vector3(p.X, p.Y + adjY, 0f);
        }
        if (LowerUI is { } lower)
        {
            lower.Transform.LocalPosition = new Vector3(0f, -adjY, 0f);
        }
    }

    /// <summary>Whether the selected game has been played to a result before: its best record is kept.</summary>
    private bool HasRecord => Pro.Instance.GetOmakeRecode(stageNo, 1) >= 0;

    /// <summary>The bonus game chosen at the select: 1 or 2. A saved choice outside the two games (an odd save) is
    /// played as the nearest of them, and the progress model is told so, so that the pop-ups read the same game.</summary>
    private static int SelectedGame(Pro pro)
    {
        var chosen = pro.GetSelectOmakeNo();
        var game = Math.Clamp(chosen, (int)Pro.OMAKE_NAME.JOB, (int)Pro.OMAKE_NAME.SATIETY);
        if (game != chosen)
        {
            EngineLog.Warning(LOG + "Start() @ bonus game " + chosen + " does not exist; game " + game + " is played.");
            pro.lastStageNo = Pro.OMAKE_STAGE_NO_CORRECTION + game;
        }
        return game;
    }

    private void SelectGame()
    {
        selectOmakeClass = stageNo < omakeSetClasses.Length ? omakeSetClasses[stageNo] : null;
        if (selectOmakeClass is null)
        {
            EngineLog.Error(LOG + "Start() @ the scene has no component for bonus game " + stageNo + "; its clock stands still.");
            return;
        }
        selectOmakeClass.GameObject.SetActive(true);
        selectOmakeClass.StageSetInit();
    }

    private void RegisterButtons()
    {
        var buttons = ButtonManager.Instance;
        for (var key = 1; key < Enum.GetValues<BUTTON_INPUT>().Length; key++)
        {
            if (key < Buttons.Length && Buttons[key] is { } button)
            {
                buttons.addEventListener(button, OnButton, PressedScale, key);
            }
        }
    }

    private void ListenToPlayArea()
    {
        var clicks = MyClickManager.Instance;
        if (HitArea is { } area)
        {
            clicks.addEventListenerDownUp(area, OnHitAreaDown, OnHitAreaUp);
            clicks.setIsBubbleEvent(area, true);
        }
        foreach (var frame in (ReadOnlySpan<GameObject?>)[NormalStageWindow, CountDownStageWindow])
        {
            if (frame is null)
            {
                continue;
            }
            // The frames lie over the game: they pass every touch on to it and never darken.
            clicks.addEventListener(frame, static _ => { });
            clicks.setDownMeido(frame, 1f);
            clicks.setIsBubbleEvent(frame, true);
        }
    }

    private GameObject? Button(BUTTON_INPUT key) => (int)key < Buttons.Length ? Buttons[(int)key] : null;

    /// <summary>A cheer wait of 10 s of game time: it stops while the game's time does and dies with the scene.</summary>
    private void WaitForCatTalk() =>
        Tweens.Sequence().AppendInterval(CAT_TALK_INTERVAL).OnComplete(StartCatTalk).SetLink(GameObject);
}
