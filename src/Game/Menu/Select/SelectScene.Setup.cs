using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Menu.Select;

public sealed partial class SelectScene
{
    public const float PressedScale = 0.9f;
    public const float IdleInterstitialSeconds = 30f;

    /// <summary>The page check as the carousel's and the frames' callback, made once.</summary>
    private Action<bool>? pageMoveEndCheck;

    /// <summary>Number of stage pages: four stages a page.</summary>
    public static int StagePages(int stages) => (stages + 3) / 4;

    /// <summary>The first-frame set-up: the carousel with a registered frame per stage and bonus game, the arrows,
    /// one dot a page laid out between the arrows, the ads, the bands and the sound.</summary>
    protected override void Start()
    {
        base.Start();
        // A scene reached while a pop-up held the game frozen must not stay frozen: its snaps and animations run on
        // scaled time.
        Time.TimeScale = 1f;
        pageMoveEndCheck = PageMoveEndCheck;
        var pro = Pro.Instance;
        var stages = pro.getStageMax();
        var pages = StagePages(stages);
        BuildStageFrames(stages, pages);
        BuildOmakeFrames();
        RegisterArrows();
        BuildPageDots(pages + 2);
        LayOutPageDots();
        var ads = AdManager.Instance;
        ads.setHouchiDisp(true, IdleInterstitialSeconds);
        ads.setChudanFukkiOn(true);
        AdjustUI();
        StartCoroutine(pro.LoadAllSE());
        StartCoroutine(pro.bgmStart(Pro.BGM_MAIN));
    }

    public void AdjustUI()
    {
        if (UpperUI is { } upper)
        {
            upper.Transform.LocalPosition = new Vector3(0f, adjY, 0f);
        }
        if (LowerUI is { } lower)
        {
            lower.Transform.LocalPosition = new Vector3(0f, -adjY, 0f);
        }
    }

    private void BuildStageFrames(int stages, int pages)
    {
        StageButtons = new GameObject?[stages + 1];
        StageButtonsClasses = new SelectStageWaku?[stages + 1];
        if (magnetClass is null)
        {
            EngineLog.Error(LOG + "Start() @ the scene has no carousel.");
            return;
        }
        magnetClass.Init(pages);
        magnetClass.moveEndCallBack = pageMoveEndCheck;
        for (var n = 1; n <= stages; n++)
        {
            if (magnetClass.GetItem(n) is not { } frame)
            {
                continue;
            }
            RegisterFrame(frame, OnStageButton, n);
            StageButtons[n] = frame;
            StageButtonsClasses[n] = frame.GetComponent<SelectStageWaku>();
            StageButtonsClasses[n]?.Init(n);
        }
    }

    private void BuildOmakeFrames()
    {
        OmakeButtons = new GameObject?[3];
        OmakeButtonClasses = new SelectOmakeWaku?[3];
        for (var k = 1; k <= 2; k++)
        {
            if (magnetClass?.GetOmakeItem(k) is not { } frame)
            {
                continue;
            }
            RegisterFrame(frame, OnOmakeButton, k);
            OmakeButtons[k] = frame;
            OmakeButtonClasses[k] = frame.GetComponent<SelectOmakeWaku>();
            OmakeButtonClasses[k]?.Init(k);
        }
    }

    /// <summary>A frame is a silent press-feedback button whose touches also reach the carousel behind it, so that
    /// the pages can be dragged from a frame.</summary>
    private static void RegisterFrame(GameObject frame, Action<MouseEvent> callBack, int key)
    {
        var buttons = ButtonManager.Instance;
        buttons.addEventListener(frame, callBack, PressedScale, key);
        buttons.ChangePressedSE(frame, "");
        MyClickManager.Instance.setIsBubbleEvent(frame, true);
    }

    private void RegisterArrows()
    {
        var images = new Image?[StageMoveButtons.Length];
        for (var j = 1; j < StageMoveButtons.Length; j++)
        {
            if (StageMoveButtons[j] is not { } arrow)
            {
                continue;
            }
            ButtonManager.Instance.addEventListener(arrow, OnStageMoveButton, PressedScale, j);
            images[j] = arrow.GetComponent<Image>();
        }
        StageMoveButtonImages = images;
    }

    private void BuildPageDots(int count)
    {
        PageDots = new GameObject?[count + 1];
        PageDotClasses = new SelectPageDot?[count + 1];
        if (PageDotOriginal is null || LowerUI?.Transform is not RectTransform parent)
        {
            EngineLog.Error(LOG + "Start() @ the page dot template or the lower band is missing; no dots are shown.");
            return;
        }
        var clicks = MyClickManager.Instance;
        for (var j = 1; j <= count; j++)
        {
            var dot = Instantiate(PageDotOriginal, parent);
            dot.Name = PageDotOriginal.Name + j;
            var dotClass = dot.GetComponent<SelectPageDot>();
            TakeTapsOnTheBase(dot, dotClass);
            clicks.addEventListener(dot, OnPageDot);
            clicks.setKey(dot, j);
            PageDots[j] = dot;
            PageDotClasses[j] = dotClass;
            dotClass?.AnimInit(parent);
        }
        PageDotOriginal.SetActive(false);
    }

    /// <summary>The router finds a registered object by the graphic the ray cast hits; a dot whose tap area is its
    /// first element rather than its own image is found through that element.</summary>
    private static void TakeTapsOnTheBase(GameObject dot, SelectPageDot? dotClass)
    {
        if (dot.GetComponent<Graphic>() is not null || dotClass is null || dotClass.DotObjs.Length == 0)
        {
            return;
        }
        if (dotClass.DotObjs[0]?.GetComponent<Image>() is { } area)
        {
            var button = dot.GetComponent<Button>() ?? dot.AddComponent<Button>();
            button.TargetGraphic = area;
        }
    }

    /// <summary>One row of dots between the arrows, with equal gaps before the first dot, between the dots and
    /// after the last one, at the previous arrow's height.</summary>
    private void LayOutPageDots()
    {
        var count = PageDots.Length - 1;
        if (count <= 0 || StageMoveButtons.ElementAtOrDefault(1) is not { } prev || StageMoveButtons.ElementAtOrDefault(2) is not { } next)
        {
            return;
        }
        var dotWidth = (PageDotOriginal?.Transform as RectTransform)?.Size.X ?? 0f;
        var a = prev.Transform.LocalPosition;
        var b = next.Transform.LocalPosition;
        var xs = DotRow(a.X, WidthOf(prev), b.X, WidthOf(next), dotWidth, count);
        EngineLog.Debug("整列:left=" + (a.X + (WidthOf(prev) * 0.5f)) + " right=" + (b.X - (WidthOf(next) * 0.5f)) + " dot=" + dotWidth + " count=" + count);
        for (var j = 1; j <= count; j++)
        {
            if (PageDots[j] is { } dot)
            {
                dot.Transform.LocalPosition = new Vector3(xs[j - 1], a.Y, 0f);
            }
        }
    }

    /// <summary>The x of each of n dots of width d between an arrow at a (width wa) and one at b (width wb).</summary>
    public static float[] DotRow(float a, float wa, float b, float wb, float d, int n)
    {
        var left = a + (wa * 0.5f);
        var right = b - (wb * 0.5f);
        var gap = (right - left - (n * d)) / (n + 1);
        var xs = new float[Math.Max(n, 0)];
        for (var j = 1; j <= n; j++)
        {
            xs[j - 1] = left + gap + (d * 0.5f) + ((j - 1) * (d + gap));
        }
        return xs;
    }

    private static float WidthOf(GameObject go) => (go.Transform as RectTransform)?.Size.X ?? 0f;
}
