/*
 * Prepares the scene before play: Start sizes the arrays and pools, registers the buttons, picks
 * the stage and has ShowStageSet activate its picture, then attaches the touch listeners and fills
 * the icons. The order matters, because ShowStageSet reads stageNo, stageTag, stageSetClasses and
 * draggable, and sets the selectStageClass that ListenToPicture needs. Without a picture Start
 * ends early with pictureMissing set, and Update then only leads back to the stage select. Cats,
 * items, sets and icons are numbered from 1, so place 0 of their arrays stays unused.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Stage.Pops;
using Kurunoki.Game.Stage.Sets;
using Kurunoki.Game.Stage.Touch;

namespace Kurunoki.Game.Stage;

public sealed partial class GameScene
{
    public const string LOG = "[GameScene]: ";
    public const float PressedScale = 0.9f;
    public const float IdleInterstitialSeconds = 60f;
    public const float NoLimitCatRowX = 125f;

    /// <summary>
    /// Null when StageSetsObject or its component is absent, so callers use ?. on it. ShowStageSet
    /// fits its move target to the picture size; the clear and the time-over stop its dragging.
    /// </summary>
    private StageMultiDraggable? draggable;

    /// <summary>The first-frame set-up: pools, buttons, sound, the stage set of the stage's save slot with its
    /// listeners, the icons, the hit area and the clock at 01:00.</summary>
    protected override void Start()
    {
        base.Start();
        // One latch for each digit 0 to 3; StartCountDownAnim takes its upper limit from this
        // length.
        coundDownInits = new int[4];
        stageSetClasses = new StageSetBase?[stageSets.Length];
        for (var i = 1; i < stageSets.Length; i++)
        {
            stageSetClasses[i] = stageSets[i]?.GetComponent<StageSetBase>();
        }
        targetCatImage = ImagesOf(targetCats);
        targetItemImage = ImagesOf(targetItems);
        // StartIncorrectAnim counts from 1 up to and including the maximum, hence the + 1. The
        // pools start empty and are filled from the templates as misses need them.
        incorrectMarks = new GameObject?[INCORRECT_MAX + 1];
        incorrectMarkClasses = new IncorrectMarkAnim?[INCORRECT_MAX + 1];
        timeMinusMarks = new GameObject?[TIME_MINUS_MAX + 1];
        timeMinusClasses = new TimeMinusAnim?[TIME_MINUS_MAX + 1];
        RegisterButtons();
        AdManager.Instance.setHouchiDisp(false, IdleInterstitialSeconds);
        AdjustUI();
        var pro = Pro.Instance;
        StartCoroutine(pro.LoadAllSE());
        StartCoroutine(pro.bgmStart(Pro.BGM_MAIN));
        pro.ResetPreCatSE();
        draggable = StageSetsObject?.GetComponent<StageMultiDraggable>();
        stageNo = NormalisedStageNo(pro);
        stageTag = pro.getStageData(stageNo, (int)Pro.STAGE_DATA.TAG);
        if (!ShowStageSet(pro))
        {
            // _start reads this flag too and then skips the start board, so sceneStat never enters
            // START_DELAY.
            pictureMissing = true;
            RefrectCountDown();
            return;
        }
        ListenToPicture();
        ShowIcons(pro);
        CatHintPop?.Init(HintPop.POP_TYPE.CAT);
        ItemHintPop?.Init(HintPop.POP_TYPE.ITEM);
        RefrectCountDown();
        if (pro.isEndless())
        {
            // Must follow RefrectCountDown, which would otherwise write the starting time over the
            // no-limit text. UpdatePlay returns before the clock in endless play, so the text then
            // stays.
            LayOutNoLimit();
        }
    }

    public void AdjustUI()
    {
        // The two bars move by the same distance in opposite directions. The positions are set,
        // not added to, so a repeated call does no further shift.
        if (UpperUI is { } upper)
        {
            upper.Transform.LocalPosition = new Vector3(0f, adjY, 0f);
        }
        if (LowerUI is { } lower)
        {
            lower.Transform.LocalPosition = new Vector3(0f, -adjY, 0f);
        }
    }

    /// <summary>The stage being played. A saved 0 (an odd save) is stage 1, and the progress model is told so
    /// once, so that the board, the hints and the share read the same stage as the scene.</summary>
    private static int NormalisedStageNo(Pro pro)
    {
        if (pro.lastStageNo == 0)
        {
            EngineLog.Warning(LOG + "Start() @ lastStageNo 0 is played as stage 1.");
            pro.lastStageNo = 1;
        }
        return pro.lastStageNo;
    }

    private void RegisterButtons()
    {
        var buttons = ButtonManager.Instance;
        // The enum value is both the index into Buttons and the key handed to the listener;
        // OnButton latches that key and OpenPopUp casts it back to BUTTON_INPUT. A button outside
        // MENU to ITEM_HINT would get no listener here.
        for (var key = (int)BUTTON_INPUT.MENU; key <= (int)BUTTON_INPUT.ITEM_HINT; key++)
        {
            if (key < Buttons.Length && Buttons[key] is { } button)
            {
                buttons.addEventListener(button, OnButton, PressedScale, key);
            }
        }
    }

    private void ListenToPicture()
    {
        var clicks = MyClickManager.Instance;
        if (selectStageClass?.BackGround is { } background)
        {
            clicks.addEventListener(background, OnStageTap);
        }
        // Sized from the set and indexed by cat number, so selectStageClass must be set by now.
        // AllCatsCollected waits until each catCollects entry from 1 up has turned from 0 to 1 at
        // the end of its check mark.
        catGetAnims = new GameObject?[selectStageClass!.Cats.Length];
        catGetAnimParticleSystems = new Engine.Rendering.Particles.ParticleSystem?[selectStageClass.Cats.Length];
        catCollects = new int[selectStageClass.Cats.Length];
        itemGetAnims = new GameObject?[selectStageClass.Items.Length];
        itemGetAnimParticleSystems = new Engine.Rendering.Particles.ParticleSystem?[selectStageClass.Items.Length];
        if (StageHitArea is { } area)
        {
            clicks.addEventListenerDownUp(area, OnStageHitAreaDown, OnStageHitAreaUp);
            // A background miss needs both latches in the same frame, the valid tap from this area
            // and the tap from the background, so one touch has to reach both.
            clicks.setIsBubbleEvent(area, true);
        }
        foreach (var frame in (ReadOnlySpan<GameObject?>)[NormalStageWindow, CountDownStageWindow])
        {
            if (frame is null)
            {
                continue;
            }
            // The frames lie over the picture: they pass every touch on to it and never darken.
            clicks.addEventListener(frame, static _ => EngineLog.Debug(""));
            clicks.setDownMeido(frame, 1f);
            clicks.setIsBubbleEvent(frame, true);
        }
    }

    private void ShowIcons(Pro pro)
    {
        var sprites = SpriteDataMaster.Instance;
        for (var n = 1; n < targetCatImage.Length; n++)
        {
            if (targetCatImage[n] is { } image)
            {
                // The name joins tag and number: cat 2 of tag X is "Cat_X_2". The start board
                // builds the same names, so both show the same cats.
                image.Sprite = sprites.getStageCat("Cat_" + stageTag + "_" + n);
                image.SetNativeSize();
            }
        }
        for (var n = 1; n < targetItemImage.Length; n++)
        {
            if (targetItemImage[n] is not { } image)
            {
                continue;
            }
            image.Sprite = sprites.getStageItem("Item_" + stageTag + "_" + n);
            image.SetNativeSize();
            if (pro.GetStageItemStat(stageNo, n) < 1)
            {
                // An item not yet recorded for this stage is a black silhouette until
                // ItemGetAnimEnd turns it white; one found in an earlier play starts in colour.
                image.Color = new Engine.Rendering.Color(0f, 0f, 0f, 1f);
            }
        }
    }

    private void LayOutNoLimit()
    {
        TargetItemsContainer?.SetActive(false);
        Button(BUTTON_INPUT.ITEM_HINT)?.SetActive(false);
        Button(BUTTON_INPUT.CAT_HINT)?.SetActive(false);
        if (CountTxt is { } clock)
        {
            clock.Value = NoLimitClockText;
        }
        if (TargetCatContainerRect is { } row)
        {
            row.LocalPosition = new Vector3(NoLimitCatRowX, row.LocalPosition.Y, 0f);
        }
        if (CountTxtContainerRect is { } holder)
        {
            var p = holder.LocalPosition;
            // Halves the current x, so 200 becomes 100 and a second call would give 50; run it
            // once per scene.
            holder.LocalPosition = new Vector3(p.X * 0.5f, p.Y, 0f);
        }
    }

    private GameObject? Button(BUTTON_INPUT key) => (int)key < Buttons.Length ? Buttons[(int)key] : null;

    private static Image?[] ImagesOf(GameObject?[] objects)
    {
        var images = new Image?[objects.Length];
        for (var n = 1; n < objects.Length; n++)
        {
            // A missing object or Image leaves null in its place, so numbers still match the
            // source array and the icon loops skip the gap.
            images[n] = objects[n]?.GetComponent<Image>();
        }
        return images;
    }
}
