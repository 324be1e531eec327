/*
 * Holds a button for an exact stretch of game time and checks whether the release counts as a
 * click, both early and about 1000 seconds into a run. The constructor installs a fake probe and
 * starts the click manager; RunClockTo then ages the clock before the press. Floats near 1000 are
 * about 0.00006 apart, so times taken from the running clock lose precision there, and the late
 * rows would expose it.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>The click tolerance of a press-feedback button holds to the frame, however long the game has run.</summary>
public sealed class ButtonPressLengthTests : FrameworkFixture
{
    private readonly FakeProbe probe = new();

    public ButtonPressLengthTests()
    {
        MyClickManager.Probe = probe;
        _ = MyClickManager.Instance;
        Host.Step();
    }

    /// <summary>Runs the game clock up to about the given seconds in a few frames.</summary>
    private void RunClockTo(float seconds)
    {
        // Thirty frames of a third of a second make 10 real seconds, so a scale of seconds / 10
        // lands on the target: 1000 gives a scale of 100.
        Time.TimeScale = seconds / 10f;
        Host.RunFrames(30, 1f / 3f);
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(3f, 0.05f, 4, true)]
    [InlineData(1000f, 0.05f, 4, true)]
    [InlineData(3f, 1f / 30f, 6, true)]
    [InlineData(1000f, 1f / 30f, 6, true)]
    [InlineData(3f, 0.07f, 3, false)]
    [InlineData(1000f, 0.07f, 3, false)]
    [InlineData(1000f, 0.01f, 20, true)]
    [InlineData(1000f, 0.01f, 21, false)]
    public void APressOfTheToleranceClicksAndALongerOneDoesNotAtAnyRunningTime(float runningSeconds, float frameSeconds, int frames, bool clicks)
    {
        var button = new GameObject("button");
        probe.Under.Add(button);
        var clicked = 0;
        var buttons = ButtonManager.Instance;
        buttons.addEventListener(button, _ => clicked++, 0.9f, 0);
        RunClockTo(runningSeconds);
        Assert.InRange(Host.World.Clock.Time, runningSeconds, runningSeconds + 1f);

        Host.PointerDown(0, Vector2.One);
        // This step takes in the press, and the held time counts from here: 4 frames of 0.05 make
        // 0.20 and click, while 3 of 0.07 make 0.21 and do not.
        Host.Step(frameSeconds);
        Host.RunFrames(frames, frameSeconds);
        Host.PointerUp(0);
        // A step of zero length handles the release without adding to the held time.
        Host.Step(0f);

        Assert.Equal(clicks ? 1 : 0, clicked);
        Assert.Equal(frames * frameSeconds, buttons.GetTouchTimeLag(button), 5);
    }
}
