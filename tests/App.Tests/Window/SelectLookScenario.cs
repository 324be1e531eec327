/*
 * Builds the select screen's frames, page dots and pop-ups over the running game and photographs
 * them, leaving PNG files and "look.json" for the parent test to read. Run starts the game in a
 * hidden window and hangs a handler on the end of each frame; once Ready holds, that handler pulls
 * one step at a time from the Shots iterator. Shots builds or changes the objects between its
 * yields, and each step says whether to photograph the current frame and how long to wait
 * afterwards. A shared SelectLookRecord collects the results and is written only when the host has
 * stopped.
 */
using System.Numerics;
using System.Text.Json;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Scenes.Select;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game started in the window, then, over its first scene, a plain canvas with a page
/// of stage frames in four states (locked, waiting for its release, playable, cleared with items 1 and 3) and the
/// row of page dots, a locked and an open bonus frame, the stage-start pop-up and the three steps of the rating
/// prompt, each photographed.</summary>
internal static class SelectLookScenario
{
    /// <summary>
    /// Also the name of the results folder, since the fixture passes no separate one.
    /// </summary>
    public const string Name = "select-look";

    private const int Width = 640;
    private const int Height = 1120;
    /// <summary>
    /// The steps in Shots take 118 frames if nothing interrupts them: 18 steps, 99 frames of
    /// waiting between them and one last call that ends the run. The rest is left for loading and
    /// the title.
    /// </summary>
    private const int FrameBudget = 1800;

    public static void Run(string folder)
    {
        // The save lives inside the output folder, which RunInto deletes before it starts the
        // child, so no progress carries over from an earlier run.
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var platform = new PlatformInfo { PersistentDataPath = data };
        // Declared before the host, so it is disposed after it and outlives the game that Start
        // builds on it.
        using var outside = GameComposition.BeginOutsideServers(platform);
        var record = new SelectLookRecord();
        // An iterator runs nothing until its first MoveNext, so no object is built here, before
        // the host and the game exist.
        var shots = Shots(record).GetEnumerator();
        var wait = 0;
        using var host = new RaylibHost(new HostOptions
        {
            Hidden = true,
            Silent = true,
            Width = Width,
            Height = Height,
            MaxFrames = FrameBudget,
            DefaultFrameRate = GameComposition.GameFrameRate,
            Platform = platform,
        });
        host.FrameEnded += h =>
        {
            // The title opens the full-screen page once a run; it would lie over what is photographed here.
            if (AdManager.HasInstance && AdManager.Instance._is_disp_jishaZengamen)
            {
                AdManager.Instance._stop_jishaZengamen();
                // Keeps a longer wait that is already running; otherwise gives the closed page a
                // few frames to leave the picture.
                wait = Math.Max(wait, 3);
            }
            if (wait > 0)
            {
                wait--;
                return;
            }
            // Checked before each step, not only the first, so a scene change or fade in mid-run
            // pauses the steps.
            if (!Ready())
            {
                return;
            }
            // MoveNext runs the building code up to the next yield. What it changes was not in the
            // frame just ended, so a change needs an unnamed step before the step that photographs
            // it.
            if (!shots.MoveNext())
            {
                h.RequestQuit();
                return;
            }
            var step = shots.Current;
            if (step.Shot is { } shot)
            {
                h.SaveScreenshot(Path.Combine(folder, shot));
                record.Shots.Add(shot);
            }
            // A wait of n resumes Shots n + 1 frames later: after Step(3), three frames count down
            // and the fourth moves on.
            wait = step.Frames;
        };
        host.Run(world => GameComposition.Start(world, outside));
        record.Frames = host.FramesStepped;
        // If the run stops before the steps are through, the record lists only the shots taken so
        // far and the test's comparison of the list fails.
        File.WriteAllText(Path.Combine(folder, "look.json"), JsonSerializer.Serialize(record));
    }

    /// <summary>
    /// Shots and its helpers use currentScene and the main resources without null checks, relying
    /// on this. HasInstance comes first, so Instance is not touched before there is one.
    /// </summary>
    private static bool Ready() =>
        SceneController.HasInstance && SceneController.Instance is { IsSceneChanging: false, currentScene: not null }
        && !FadeManager.Instance.isFading && Pro.Instance.dataLoadCompleteFlg
        && MainEngine.resources is not null && MainEngine.resources_select_thumb_sprite is not null
        && MainEngine.resources_select_thumb_gray_sprite is not null && MainEngine.resources_stageitem_sprite is not null;

    /// <summary>What to build, then how many frames to let it run before the next step; a step with a name is
    /// photographed first.</summary>
    private readonly record struct Step(int Frames, string? Shot = null);

    private static IEnumerable<Step> Shots(SelectLookRecord record)
    {
        var canvas = Canvas();
        var page = StagePage(canvas, record);
        Dots(canvas);
        yield return new Step(3);
        yield return new Step(1, "frames.png");

        // Runs only after "frames.png" was saved, so hiding the page cannot affect that picture.
        page.SetActive(false);
        var locked = SelectFrameLayout.BuildOmakeFrame(canvas, new Vector2(0f, 20f));
        DressOmake(locked.GetComponent<SelectOmakeWaku>()!, 1, open: false);
        yield return new Step(3);
        yield return new Step(1, "omake-locked.png");
        locked.SetActive(false);
        var open = SelectFrameLayout.BuildOmakeFrame(canvas, new Vector2(0f, 20f));
        DressOmake(open.GetComponent<SelectOmakeWaku>()!, 2, open: true);
        yield return new Step(3);
        yield return new Step(1, "omake-open.png");
        open.SetActive(false);
        page.SetActive(true);

        // The pop-ups go into the scene's own layer, which sorts one above the look canvas, so the
        // page shown again behind them stays visible.
        var layer = SceneController.Instance.currentScene!.popLayer!.Transform;
        var start = StageSelectPopLayout.Build(layer);
        yield return new Step(1);
        start.ShowWindow(3);
        yield return new Step(30);
        yield return new Step(1, "stage-start.png");
        // Read after the photograph. It is true only if the window is active and its opening
        // animation is over, so 30 frames must be enough for that animation.
        record.StageStartOpen = start.Pop!.ActiveSelf && !start.isPopAnimationNow;
        start.HideWindow();
        // Gives the closing window time to go before the rating prompt opens in the same layer.
        yield return new Step(15);

        var review = ReviewPopLayout.Build(layer);
        yield return new Step(1);
        review.ShowWindow();
        yield return new Step(30);
        foreach (var step in new[] { 1, 2, 3 })
        {
            // The step is set directly instead of by clicking through; FrameStepChange is then
            // called to apply it before the two-frame wait.
            review.reviewStep = step;
            review.FrameStepChange();
            yield return new Step(2);
            yield return new Step(1, "review-" + step + ".png");
        }
        // Runs in the same MoveNext that finds no further step, just before the handler asks the
        // host to quit.
        record.ReviewOpen = review.Pop!.ActiveSelf;
    }

    /// <summary>A plain canvas under the scene's pop-up layer with the select background over the whole screen.</summary>
    private static Transform Canvas()
    {
        var go = new GameObject("LookCanvas", typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        // One below the pop-up layer: over the rest of the scene's lower layers, under the pop-ups
        // built later.
        canvas.SortingOrder = SceneLayers.PopLayerOrder - 1;
        canvas.OverrideSorting = true;
        go.AddComponent<CanvasScaler>();
        go.AddComponent<ScreenCanvasFit>();
        var background = new GameObject("Background", typeof(RectTransform));
        var rect = (RectTransform)background.Transform;
        rect.SetParent(go.Transform, false);
        rect.SizeDelta = new Vector2(640f, 1120f);
        background.AddComponent<Image>().Sprite = MainEngine.resources!.LoadAsset<Sprite>("ui_bg_select");
        return go.Transform;
    }

    private static GameObject StagePage(Transform canvas, SelectLookRecord record)
    {
        var page = new GameObject("Page", typeof(RectTransform));
        page.Transform.SetParent(canvas, false);
        ((RectTransform)page.Transform).SizeDelta = new Vector2(640f, 760f);
        var h = SelectFrameLayout.StageFrameSize.Y;
        // stage, state, items found
        (int Stage, int State, int[] Items)[] frames = [(1, 4, [1, 3]), (2, 2, []), (3, 1, []), (4, 0, [])];
        for (var k = 0; k < frames.Length; k++)
        {
            // Centres four rows on y = 40 with 30 between them: k = 0 to 3 gives factors 1.5, 0.5,
            // -0.5 and -1.5 of (h + 30). Another number of frames needs another factor than 1.5.
            var y = ((1.5f - k) * (h + 30f)) + 40f;
            var frame = SelectFrameLayout.BuildStageFrame(page.Transform, new Vector2(0f, y));
            var (stage, state, items) = frames[k];
            DressStage(frame.GetComponent<SelectStageWaku>()!, stage, state, items);
            record.StageFrames++;
        }
        return page;
    }

    /// <summary>Draws a stage frame as the frame itself draws its state: gray and untappable below state 2, the
    /// found items, the medal once cleared; the release overlay shown over a frame waiting for its release.</summary>
    private static void DressStage(SelectStageWaku waku, int stage, int state, int[] found)
    {
        var sprites = SpriteDataMaster.Instance;
        // Column 1 of the stage data is the part of the sprite names that tells stages apart;
        // column 2 is the name shown.
        var tag = Pro.Instance.getStageData(stage, 1);
        waku.NameText!.Value = Pro.Instance.getStageData(stage, 2);
        waku.NoText!.Value = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        waku.ThumbImage!.Sprite = state < 2 ? sprites.getSelectThumbGray("Thumb_" + tag + "_g") : sprites.getSelectThumb("Thumb_" + tag);
        // Replaces the gray thumbnail just chosen for state 1: the coloured one lies below and the
        // gray one over it at half opacity. Other states hide the overlay.
        if (state == 1)
        {
            waku.ThumbImage.Sprite = sprites.getSelectThumb("Thumb_" + tag);
            waku.ThumbReleaseImage!.Sprite = sprites.getSelectThumbGray("Thumb_" + tag + "_g");
            waku.ThumbReleaseImage.Color = waku.ThumbReleaseImage.Color with { A = 0.5f };
        }
        else
        {
            waku.ThumbReleaseImage!.GameObject.SetActive(false);
        }
        // Items count from 1, so slot 0 is skipped. With items 1 and 3 found, as on stage 1, slot
        // 2 gets its sprite but stays hidden.
        for (var i = 1; i < waku.ItemImages.Length; i++)
        {
            var image = waku.ItemImages[i]!;
            image.GameObject.SetActive(found.Contains(i));
            image.Sprite = sprites.getStageItem("Item_" + tag + "_" + i);
            // Must follow the sprite, whose size it takes.
            image.SetNativeSize();
        }
        waku.ClearMedal!.SetActive(state == 4);
    }

    private static void DressOmake(SelectOmakeWaku waku, int omake, bool open)
    {
        var sprites = SpriteDataMaster.Instance;
        waku.ThumbImage!.Sprite = open ? sprites.getSelectThumb("Thumb_OMAKE" + omake) : sprites.getSelectThumbGray("Thumb_OMAKE" + omake + "_g");
        waku.ThumbReleaseImage!.GameObject.SetActive(false);
        // The first frame reads "7/10". The second gets "7/20", but it is built open, so the text
        // is hidden.
        waku.ReleaseOfNumber!.Value = "7/" + (10 * omake);
        waku.ReleaseOfNumber.GameObject.SetActive(!open);
    }

    /// <summary>Ten dots between the page arrows, the third one the centre page's.</summary>
    private static void Dots(Transform canvas)
    {
        var row = new GameObject("Dots", typeof(RectTransform));
        row.Transform.SetParent(canvas, false);
        ((RectTransform)row.Transform).AnchoredPosition = new Vector2(0f, -430f);
        var template = PageDotLayout.BuildTemplate(row.Transform);
        const float a = -250f, b = 250f, arrow = 84f, n = 10;
        var d = PageDotLayout.Width;
        var left = a + (arrow / 2f);
        var right = b - (arrow / 2f);
        // Shares the space between the arrows' inner edges, -208 to 208, among ten dots and eleven
        // equal gaps. Were a dot 24 wide, the gap would be (416 - 240) / 11 = 16 and the centres
        // would run from -180 to 180 in steps of 40.
        var gap = (right - left - (n * d)) / (n + 1);
        foreach (var (x, sprite) in new[] { (a, "ui_arrow_left"), (b, "ui_arrow_right") })
        {
            var go = new GameObject(sprite, typeof(RectTransform));
            var rect = (RectTransform)go.Transform;
            rect.SetParent(row.Transform, false);
            rect.AnchoredPosition = new Vector2(x, 0f);
            // The width repeats the arrow constant; the gaps come out uneven at the ends if only
            // one of them changes.
            rect.SizeDelta = new Vector2(84f, 100f);
            go.AddComponent<Image>().Sprite = MainEngine.resources!.LoadAsset<Sprite>(sprite);
        }
        for (var j = 1; j <= n; j++)
        {
            var dot = EngineObject.Instantiate(template, row.Transform);
            ((RectTransform)dot.Transform).AnchoredPosition = new Vector2(left + gap + (d / 2f) + ((j - 1) * (d + gap)), 0f);
            var objs = dot.GetComponent<SelectPageDot>()!.DotObjs;
            // Entry 1 is the look of an ordinary dot and entry 2 that of the current page; exactly
            // one is on for each dot.
            objs[1]!.SetActive(j != 3);
            objs[2]!.SetActive(j == 3);
        }
        // The template was built in the row too, so it is hidden once the ten copies are made.
        template.SetActive(false);
    }
}

/// <summary>What the look scenario built and photographed.</summary>
internal sealed class SelectLookRecord
{
    /// <summary>
    /// In the order taken; the test compares the whole sequence, so reordering the steps in Shots
    /// means changing the test.
    /// </summary>
    public List<string> Shots { get; set; } = [];

    public int StageFrames { get; set; }

    /// <summary>
    /// Stays false if the run ends before this step is reached.
    /// </summary>
    public bool StageStartOpen { get; set; }

    /// <summary>
    /// Tells only that the prompt was active after its last picture, not that its animation had
    /// ended.
    /// </summary>
    public bool ReviewOpen { get; set; }

    /// <summary>
    /// Counts the whole run, including frames spent waiting for the game to be ready.
    /// </summary>
    public int Frames { get; set; }
}
