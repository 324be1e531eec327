/*
 * Plays one stage twice with scripted mouse input and fills its StageRun. PlayToClear starts in
 * TIME_TO_LOCK, tries a miss, the zoom and a drag, finds the cats and presses RETRY;
 * PlayToTimeOver then taps wrong in the reloaded stage until its time is over and leaves it. RETRY
 * brings a new GameScene, so the second method reads Scene afresh. Note is called wherever a state
 * must reach run.States, since the waits with Until do not add it.
 */
using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Stage;

namespace Kurunoki.App.Tests.Window;

internal sealed partial class StageScenario
{
    private IEnumerable PlayToClear(RaylibHost host, StageRun run)
    {
        var scene = Scene!;
        var set = scene.selectStageClass!;
        var centre = OnScreen(set.BackGround!.Transform.Position);

        // A wrong tap on the picture costs 3 seconds and shows its cross.
        var wrong = CatHunt.BackgroundPoint(scene);
        run.ClockBeforeMiss = scene.CountTxt!.Value;
        yield return Click(wrong);
        yield return Seconds(0.1);
        // Read only 0.1 s after the tap, so the clock's own running hardly counts: the tests
        // expect 01:00 to become 00:57.
        run.ClockAfterMiss = scene.CountTxt!.Value;
        run.MissMarksShown = scene.incorrectMarkClasses.Count(m => m is not null && m.isAnim());
        host.SaveScreenshot(Shot(run, "miss"));

        // Three wheel notches over a cat zoom in about it; a drag pans the zoomed picture.
        var zoomAt = OnScreen(set.Cats[1]!.Transform.Position);
        for (var notch = 0; notch < 3; notch++)
        {
            Script.Hold(Script.Next(zoomAt, wheel: 1f), 10);
        }
        yield return Drained();
        yield return Seconds(1.2);
        var zoom = ZoomObject(scene);
        run.ZoomAfterWheel = zoom.ScaleTargetObj!.LocalScale.X;
        host.SaveScreenshot(Shot(run, "zoom"));
        var before = zoom.MoveTargetObj!.LocalPosition;
        Script.Hold(Script.Next(centre, left: true), 8);
        for (var step = 1; step <= 8; step++)
        {
            // The button is not named here, so it stays down from the press above until the
            // release below. The eighth step ends (-96, 48) from the centre.
            Script.Hold(Script.Next(centre + new Vector2(-12f * step, 6f * step)), 4);
        }
        Script.Hold(Script.Next(left: false), 6);
        yield return Drained();
        yield return Seconds(0.8);
        run.PanAfterDrag = Vector3.Distance(before, zoom.MoveTargetObj.LocalPosition);
        host.SaveScreenshot(Shot(run, "pan"));
        // Four notches out against three in, to end at the scale of 1 that the tests expect.
        for (var notch = 0; notch < 4; notch++)
        {
            Script.Hold(Script.Next(centre, wheel: -1f), 10);
        }
        yield return Drained();
        yield return Seconds(2.0);
        run.ZoomAfterWheelBack = zoom.ScaleTargetObj.LocalScale.X;

        // Every cat, tapped where it shows.
        var hunt = new CatHunt(host, scene, at => Click(at), Drained);
        yield return hunt.FindEveryCat(n =>
        {
            if (n == 3)
            {
                host.SaveScreenshot(Shot(run, "found"));
            }
        });
        run.TapsAgain = hunt.TapsAgain;
        run.CatsFound = set.Cats.Count(c => c is not null && !c.ActiveSelf);
        run.ClearStat = Pro.Instance.GetStageClearStat(run.Stage);
        // Catches CLEAR_DELAY, which the wait for RESULT would pass over.
        Note(run);
        yield return Until(() => Scene?.State == GameScene.SCENE_STAT.RESULT, "the clear pop-up");
        run.SecondsFromLastCatToClearPop = CatHunt.GameTime - hunt.LastFindTime;
        Note(run);
        var clear = Scene!.ResultClear!;
        // Slot 0 is left out, and empty slots count as shown.
        yield return Until(() => clear.Buttons.Skip(1).All(b => b is null || b.ActiveInHierarchy), "the clear pop-up's buttons");
        run.ClearButtonsShown = true;
        host.SaveScreenshot(Shot(run, "clear"));
        yield return Click(Middle(clear.Buttons[1]!));
        // Scene is null while the current scene is no GameScene, and comparing with the old object
        // makes sure the stage was really loaded anew.
        yield return Until(() => Scene is { } next && next != scene && next.State == GameScene.SCENE_STAT.START_DELAY, "the stage again from RETRY");
        Note(run);
        yield return Until(() => Scene?.State == GameScene.SCENE_STAT.TIME_TO_LOCK, "the end of the second start board");
    }

    private IEnumerable PlayToTimeOver(RaylibHost host, StageRun run)
    {
        var scene = Scene!;
        var wrong = CatHunt.BackgroundPoint(scene);
        while (scene.State is GameScene.SCENE_STAT.TIME_TO_LOCK or GameScene.SCENE_STAT.TIME_TO_LOOK_COUNTDOWN)
        {
            // Eighteen misses take 18 × 3 = 54 of the 60 seconds and their waits at least 18 ×
            // 0.15 = 2.7 more, which leaves about 3 seconds: the moment of the countdown.
            if (run.MissesToTimeOver == 18)
            {
                host.SaveScreenshot(Shot(run, "countdown"));
            }
            // Waited for below, where every frame is noted.
            _ = Click(wrong);
            // Counts taps sent, not misses taken. The tap above relies on Click queuing its input
            // when called, as its result is dropped.
            run.MissesToTimeOver++;
            // Every frame is noted: a miss at a little over 3 s left shows the countdown for only a frame or two.
            var until = host.Now + 0.15;
            // Lasts at least 0.15 s and then until the tap has been played, so that taps do not
            // pile up in the script; StepPatience bounds the extra wait.
            while (host.Now < until || (Script.Pending > 0 && host.Now < until + StepPatience))
            {
                yield return null;
                Note(run);
            }
        }
        yield return Until(() => Scene?.State == GameScene.SCENE_STAT.RESULT, "the time-over pop-up");
        Note(run);
        var bad = scene.ResultBad!;
        yield return Until(() => bad.Buttons.Skip(1).All(b => b is null || b.ActiveInHierarchy), "the time-over pop-up's buttons");
        run.BadButtonsShown = true;
        host.SaveScreenshot(Shot(run, "timeover"));
        yield return Click(Middle(bad.Buttons[2]!));
        yield return Until(() => SceneController.Instance.currentScene is not GameScene, "the way back to the select");
    }

    /// <summary>
    /// Scale and position belong to two separate target objects, both reached through this
    /// component.
    /// </summary>
    private static Game.Stage.Touch.StageMultiDraggable ZoomObject(GameScene scene) =>
        scene.StageSetsObject!.GetComponent<Game.Stage.Touch.StageMultiDraggable>()
        ?? throw new InvalidOperationException("the picture holder has no pan and zoom");
}
