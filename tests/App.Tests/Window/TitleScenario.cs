/*
 * Runs the game in a hidden, silent window up to its title and on to the stage select, and writes
 * a TitleRecord to title.json. The work happens in the FrameEnded handler, a small state machine
 * that tests the current step's condition once a frame: close the page, measure and click the
 * title, then see the select arrive. The locals step, waited and patternAtClose carry its state
 * from frame to frame. Run blocks until the handler asks to quit or the frame budget is spent, and
 * only then is the record written.
 */
using System.Numerics;
using System.Text.Json;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window up to its title. The full-screen cross-promotion page that
/// opens over it is closed, the title is photographed once its cat has shown both frames, and START is clicked
/// with the mouse.</summary>
internal static class TitleScenario
{
    public const string Name = "title";
    private const int Width = 450;
    private const int Height = 788;
    /// <summary>
    /// Ends the run even if each step stays within its own limit of 600 frames. At the 30 frames a
    /// second by which 75 frames make 2.5 s, this is 50 s.
    /// </summary>
    private const int FrameBudget = 1500;

    private enum Step
    {
        Page,
        Title,
        Start,
        Done,
    }

    public static void Run(string folder)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var platform = new PlatformInfo { PersistentDataPath = data };
        // Declared before the host and so disposed after it: whatever it holds for the game
        // outlives the window.
        using var outside = GameComposition.BeginOutsideServers(platform);
        var script = new ScriptedRawInputSource();
        var record = new TitleRecord();
        var step = Step.Page;
        var waited = 0;
        Vector3 patternAtClose = default;

        using var host = new RaylibHost(new HostOptions
        {
            Hidden = true,
            Silent = true,
            Width = Width,
            Height = Height,
            InputSource = script,
            MaxFrames = FrameBudget,
            DefaultFrameRate = GameComposition.GameFrameRate,
            Platform = platform,
        });
        host.FrameEnded += h =>
        {
            // Frames may end before the game has made its SceneController. Then switcher and title
            // are null and settled is false, without FadeManager being asked, so no step can fire.
            var switcher = SceneController.HasInstance ? SceneController.Instance : null;
            var settled = switcher is { IsSceneChanging: false } && !FadeManager.Instance.isFading;
            var title = switcher?.currentScene as TitleScene;
            waited++;
            // Looked at in every frame and every step, since one look would see just one of the
            // cat's frames; a name already seen is not added again.
            if (title?.CatAnim?.GetComponent<Image>()?.Sprite?.Name is { } frame && !record.CatFrames.Contains(frame))
            {
                record.CatFrames.Add(frame);
            }
            switch (step)
            {
                case Step.Page when settled && title is { StartCount: > 0 } && AdManager.Instance._is_disp_jishaZengamen:
                    record.PageShown = true;
                    AdManager.Instance._stop_jishaZengamen();
                    patternAtClose = title.BackGroundAnim!.PadPattem1!.Transform.Position;
                    step = Next(Step.Title, ref waited);
                    break;
                case Step.Title when waited >= 75 && title is not null && Pro.Instance.loadSeComp == 1:
                    // 2.5 s on: the cat has shown both frames and the pattern has drifted on.
                    var pattern = title.BackGroundAnim!.PadPattem1!.Transform.Position;
                    record.PatternMove = [pattern.X - patternAtClose.X, pattern.Y - patternAtClose.Y];
                    record.CoverActive = title.LoadingCoverImage!.GameObject.ActiveSelf;
                    record.PageOpenAfterClose = AdManager.Instance._is_disp_jishaZengamen;
                    record.StartButton = Rect(h, title.StartButton!);
                    record.Logo = Rect(h, title.UpperUI!.Transform.Find("Logo")!.GameObject);
                    // Taken in the same call as the rectangles above and before the click, so the
                    // test can sample the picture at those places.
                    h.SaveScreenshot(Path.Combine(folder, "title.png"));
                    // The script takes engine pixels with y up, so Centre's result goes in without
                    // the flip that Rect makes.
                    Click(script, Centre(title.StartButton!));
                    step = Next(Step.Start, ref waited);
                    break;
                case Step.Start when settled && SceneManager.GetActiveScene().Name == TitleScene.SelectSceneName:
                    record.SceneAfter = SceneManager.GetActiveScene().Name ?? "";
                    step = Next(Step.Done, ref waited);
                    h.RequestQuit();
                    break;
            }
            // Next zeroes waited, so the limit holds for each step by itself: 600 frames, or 20 s.
            // The record then names the step that never finished.
            if (step != Step.Done && waited > 600)
            {
                record.StuckAt = step.ToString();
                h.SaveScreenshot(Path.Combine(folder, "stuck.png"));
                h.RequestQuit();
            }
        };
        host.Run(world => GameComposition.Start(world, outside));
        // Reached after a stuck run too, which is how StuckAt gets to the test.
        File.WriteAllText(Path.Combine(folder, "title.json"), JsonSerializer.Serialize(record));
    }

    /// <summary>
    /// Changes step and restarts the count together, as both the 75-frame wait and the 600-frame
    /// limit count from a step's start.
    /// </summary>
    private static Step Next(Step step, ref int waited)
    {
        waited = 0;
        return step;
    }

    /// <summary>A short press, down in one frame and up in the next, as a player's tap.</summary>
    private static void Click(ScriptedRawInputSource script, Vector2 at)
    {
        // The pointer is put in place before the press. The two later states name no position and
        // so rely on the script keeping the last one.
        script.Hold(script.Next(at), 4);
        script.Hold(script.Next(left: true), 2);
        script.Hold(script.Next(left: false), 6);
    }

    /// <summary>The object's rectangle on screen: left, bottom, right, top in engine pixels (y up).</summary>
    private static Vector4 Corners(GameObject target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(new Vector2(corners[0].X, corners[0].Y));
        // Corners 0 and 2 are taken as opposite ones; Min and Max then sort them whichever
        // diagonal they form. Two corners are enough only while the object is not rotated.
        var b = camera.WorldToScreenPoint(new Vector2(corners[2].X, corners[2].Y));
        return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static Vector2 Centre(GameObject target)
    {
        var c = Corners(target);
        return new Vector2((c.X + c.Z) / 2f, (c.Y + c.W) / 2f);
    }

    /// <summary>Left, top, width, height in window pixels, y from the top.</summary>
    private static float[] Rect(RaylibHost host, GameObject target)
    {
        var c = Corners(target);
        // Flips y: in a window 788 high, corners (100, 200, 350, 280) give left 100, top 788 - 280
        // = 508, width 250 and height 80.
        return [c.X, host.ScreenHeight - c.W, c.Z - c.X, c.W - c.Y];
    }
}

/// <summary>What the title scenario saw. Rectangles are left, top, width, height in window pixels, y from the top.</summary>
internal sealed class TitleRecord
{
    public bool PageShown { get; set; }

    public bool PageOpenAfterClose { get; set; }

    /// <summary>
    /// Starts as true, so a run that never reaches the title's measurements fails the test's check
    /// that the cover is gone.
    /// </summary>
    public bool CoverActive { get; set; } = true;

    public List<string> CatFrames { get; set; } = [];

    /// <summary>
    /// An array because JsonSerializer skips fields by default, and Vector2 keeps X and Y in
    /// fields.
    /// </summary>
    public float[] PatternMove { get; set; } = [];

    public float[] StartButton { get; set; } = [];

    public float[] Logo { get; set; } = [];

    public string SceneAfter { get; set; } = "";

    public string? StuckAt { get; set; }
}
