/*
 * Checks the frames that InputScenario saved, each test looking at one part of the same scripted
 * run. Frames turns the JSON back into recorded frames, which the tests search by finger id and
 * phase or hand to GestureRules. Because the click, drag, wheel and right-button drag share one
 * recording, a test finds its gesture by order or by start position, and a gesture added to the
 * script shifts the counts expected here.
 */
using System.Numerics;
using Kurunoki.App.Tests.Input;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Raylib.Hosting;

namespace Kurunoki.App.Tests.Window;

/// <summary>Scripted polls through the real host loop reach the engine as pointers with the right phases.</summary>
[Collection(WindowCollection.Name)]
public sealed class InputWindowTests(InputScenarioFixture scenario) : IClassFixture<InputScenarioFixture>
{
    /// <summary>
    /// The list position becomes each frame's Index, so frames[f.Index - 1] is the frame before f.
    /// Phases were saved by name and are parsed back; an unknown name throws.
    /// </summary>
    private List<RecordedFrame> Frames()
    {
        var record = scenario.Read<InputRecord>("input.json");
        return [.. record.Frames.Select((f, i) => new RecordedFrame(i, f.Time,
            [.. f.Pointers.Select(p => (p.Id, new Vector2(p.X, p.Y), Enum.Parse<TouchPhase>(p.Phase)))], f.EscapeDown ? [KeyCode.Escape] : [], [], []))];
    }

    [WindowFact]
    public void AClickShorterThanAFrameArrivesAsBeganThenEnded()
    {
        var frames = Frames();

        // The click is the first gesture in the script, so the first Began of finger 0 belongs to
        // it.
        var began = frames.FindIndex(f => f.Phase(0) == TouchPhase.Began);
        Assert.True(began >= 0, "the click never arrived");
        Assert.Equal(InputScenario.ClickAt, frames[began].Pointer(0)!.Value.Position);
        // Press and release are one 4 ms poll apart, yet the end must show on the very next frame
        // rather than be lost or merged.
        Assert.Equal(TouchPhase.Ended, frames[began + 1].Phase(0));
    }

    [WindowFact]
    public void ADragBeginsMovesAndEndsWhereTheMouseWent()
    {
        var frames = Frames();

        // The start position tells the drag from the click, which also begins with finger 0.
        var began = frames.FindIndex(f => f.Phase(0) == TouchPhase.Began && f.Pointer(0)!.Value.Position == InputScenario.DragFrom);
        Assert.True(began >= 0, "the drag never began");
        // The stroke runs until finger 0 is missing from a frame, so its last element is the one
        // that carries Ended.
        var stroke = frames.Skip(began).TakeWhile(f => f.Pointer(0) is not null).ToList();
        Assert.Equal(TouchPhase.Ended, stroke[^1].Phase(0));
        Assert.Equal(InputScenario.DragTo, stroke[^1].Pointer(0)!.Value.Position);
        Assert.All(stroke[1..^1], f => Assert.Contains(f.Phase(0), new TouchPhase?[] { TouchPhase.Moved, TouchPhase.Stationary }));
        Assert.Contains(stroke, f => f.Phase(0) == TouchPhase.Moved);
        // Equal to its own sorted copy means x never steps back; repeated values are allowed.
        var xs = stroke.Select(f => f.Pointer(0)!.Value.Position.X).ToList();
        Assert.Equal(xs.Order(), xs);
    }

    [WindowFact]
    public void TheWheelAndARightDragPinchWithTwoFingersAndNeverTap()
    {
        var record = scenario.Read<InputRecord>("input.json");
        var frames = Frames();

        var pinches = frames.Where(f => f.Pointers.Count == 2).ToList();
        Assert.NotEmpty(pinches);
        // Click and drag use finger 0 alone, so finger 1 begins just twice: for the wheel, then
        // for the right button.
        var beginsOfFingerOne = frames.Where(f => f.Phase(1) == TouchPhase.Began).ToList();
        Assert.Equal(2, beginsOfFingerOne.Count);
        foreach (var begin in beginsOfFingerOne)
        {
            // Finger 0 was down alone in the frame before.
            var before = frames[begin.Index - 1];
            Assert.Equal([TouchPhase.Began], before.Pointers.Select(p => p.Phase));
        }
        Assert.Equal(InputScenario.WheelAt, beginsOfFingerOne[0].Pointer(0)!.Value.Position);
        Assert.Equal(InputScenario.RightAt, beginsOfFingerOne[1].Pointer(0)!.Value.Position);
        var ppu = WindowMetrics.For(record.Width, record.Height).PixelsPerUnit;
        // Four strokes in script order: click, drag, wheel pinch, right-button pinch. Skip(2)
        // below therefore leaves the two pinches.
        var strokes = GestureRules.FirstTouchStrokes(frames, ppu);
        Assert.Equal(4, strokes.Count);
        // The click is the one tap; neither pinch counts as one.
        Assert.Equal(1, GestureRules.Taps(frames, ppu));
        Assert.All(strokes.Skip(2), s => Assert.True(s.End - s.Start > 0.2, $"a pinch lasted only {s.End - s.Start:F3} s"));
    }

    [WindowFact]
    public void EscapeIsTheBackKeyAndArrivesOnce()
    {
        var frames = Frames();

        Assert.Single(frames, f => f.KeysDown.Contains(KeyCode.Escape));
    }

    [WindowFact]
    public void FramesArePacedAtTheGamesThirtyPerSecond()
    {
        var times = Frames().Select(f => f.Time).ToList();
        // The first five gaps are dropped as start-up. Sorting puts the median in the middle,
        // which must lie between about 30.3 and 36.3 ms.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).Skip(5).Order().ToList();

        // The median gap, robust to an occasional slow frame under a software renderer.
        Assert.InRange(gaps[gaps.Count / 2], 1 / 30.0 - 0.003, 1 / 30.0 + 0.003);
    }
}
