/*
 * Follows the scene's two countdowns, the one before play and the one in its last seconds,
 * together with the clock text, music pitch, frames and sounds tied to them. Each test saves a
 * record first so that the tutorial is skipped, starts a game through OmakeWorld and steps to
 * chosen moments. Sounds are compared with a count taken beforehand, because the start countdown
 * and the final one share the same effect.
 */
using Kurunoki.Game.Menu.Omake;
using S = Kurunoki.Game.Menu.Omake.OmakeScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Menu.Omake;

public sealed class OmakeClockTests : IDisposable
{
    private readonly OmakeWorld world = new();

    private OmakeScene Scene => world.Scene;

    /// <summary>
    /// The index is the digit itself; place 0 is the sign shown at the time-up.
    /// </summary>
    private bool DigitShown(int d) => Scene.coundDownObjects[d]!.ActiveSelf;

    [Fact]
    public void TheStartCountdownShowsThreeTwoOneAndTheStartMarkThenPlayBeginsSixSecondsIn()
    {
        world.Pro.UpdateOmakeRecode(1, 10);
        world.EnterAndStart(1);
        var begun = world.Now;
        var sounds = world.Count(OmakeScene.CountDownSe);

        world.StepUntil(() => DigitShown(3), 60);
        Assert.Equal(1.0, world.Now - begun, 1);
        // Times are measured from the start of the countdown and compared to one decimal, so a
        // digit may come a frame late without failing.
        world.StepUntil(() => DigitShown(2), 60);
        Assert.Equal(2.0, world.Now - begun, 1);
        Assert.False(DigitShown(3));
        world.StepUntil(() => DigitShown(1), 60);
        Assert.Equal(3.0, world.Now - begun, 1);
        world.StepUntil(() => Scene.CountDownStartObject!.ActiveSelf, 60);
        Assert.Equal(4.0, world.Now - begun, 1);
        Assert.All(Enumerable.Range(0, 4), d => Assert.False(DigitShown(d)));
        // The three digits sound the countdown effect; the start mark has a voice of its own and
        // adds nothing to this count.
        Assert.Equal(sounds + 3, world.Count(OmakeScene.CountDownSe));
        Assert.True(world.Heard(OmakeScene.StartVoice));
        Assert.DoesNotContain("GameStart", world.Played.Calls);
        Assert.Equal("00:30", world.Clock);

        world.RunToPlay();
        Assert.Equal(6.0, world.Now - begun, 1);
        Assert.Contains("GameStart", world.Played.Calls);
        Assert.Equal(0f, Scene.countUpTime);
        // Each step of the start countdown was set up once, although its moment is checked frame
        // after frame.
        Assert.Equal(new[] { 1, 1, 1, 1 }, Scene.startCoundDownInits);
    }

    [Fact]
    public void TheClockRunsThirtySecondsPitchesUpAtTenAndCountsDownTheLastThree()
    {
        world.Pro.UpdateOmakeRecode(2, 10);
        world.EnterAndStart(2);
        world.RunToPlay();
        Assert.Equal("00:30", world.Clock);
        // The clock takes whole elapsed seconds off 30: at 0.95 s none has passed and it reads
        // 00:30, at 1 s it reads 00:29.
        world.PlayUntil(0.95f);
        Assert.Equal("00:30", world.Clock);
        world.PlayUntil(1f);
        Assert.Equal("00:29", world.Clock);

        world.PlayUntil(19.9f);
        Assert.Equal(1f, world.Sound.GetBgmPitch());
        world.PlayUntil(20f);
        Assert.Equal("00:10", world.Clock);
        Assert.Equal(OmakeScene.BGM_PITCH_LAST_SECONDS, world.Sound.GetBgmPitch());
        // The state stays the same when the pitch rises at 20 s; it changes when the digits begin
        // at 27 s.
        Assert.Equal(S.TIME_TO_LOCK, world.State);
        Assert.False(Scene.CountDownStageWindow!.ActiveSelf);

        var sounds = world.Count(OmakeScene.CountDownSe);
        world.PlayUntil(27f);
        Assert.Equal("00:03", world.Clock);
        Assert.Equal(S.TIME_TO_LOOK_COUNTDOWN, world.State);
        Assert.True(DigitShown(3));
        Assert.True(Scene.CountDownStageWindow.ActiveSelf);
        Assert.True(Scene.NormalStageWindow!.ActiveSelf, "the normal frame stays until the red one has faded in");
        world.PlayUntil(27.6f);
        Assert.False(Scene.NormalStageWindow.ActiveSelf);
        world.PlayUntil(28f);
        Assert.True(DigitShown(2) && !DigitShown(3));
        world.PlayUntil(29f);
        Assert.True(DigitShown(1) && !DigitShown(2));
        Assert.Equal(sounds + 3, world.Count(OmakeScene.CountDownSe));
        // The game is told of the countdown once, at its beginning, and not again for each digit.
        Assert.Equal(1, world.Played.Calls.Count(c => c == "StartCountDownAnim"));

        world.PlayUntil(30f);
        Assert.Equal("00:00", world.Clock);
        Assert.Equal(S.TIME_OVER, world.State);
        Assert.True(DigitShown(0) && !DigitShown(1));
        // Zero brings the time-out sound instead of a fourth countdown effect.
        Assert.Equal(sounds + 3, world.Count(OmakeScene.CountDownSe));
        Assert.True(world.Heard(OmakeScene.TimeOutSe));
        Assert.Contains("StartTimeUpAnim", world.Played.Calls);

        // The clock stands at 00:00 while the game plays out its time-up.
        var atTimeUp = Scene.countUpTime;
        world.Step();
        world.Step();
        Assert.Equal("00:00", world.Clock);
        Assert.Equal(atTimeUp, Scene.countUpTime);
    }

    [Fact]
    public void WithTheLongestFramesTheEngineAllowsEachDigitStillPlaysOnce()
    {
        world.Pro.UpdateOmakeRecode(1, 10);
        world.EnterAndStart(1);
        world.RunToPlay();
        world.PlayUntil(25f);
        var sounds = world.Count(OmakeScene.CountDownSe);
        var shownOnce = new List<int>();

        while (world.State != S.TIME_OVER)
        {
            // With frames of a third of a second the digits' moments at 27, 28, 29 and 30 s can be
            // overstepped, so each digit must react to a time reached or passed. The list notes a
            // digit when it first appears and so keeps their order.
            world.Step(1f / 3f);
            shownOnce.AddRange(Enumerable.Range(0, 4).Where(d => DigitShown(d) && !shownOnce.Contains(d)));
        }

        Assert.Equal([3, 2, 1, 0], shownOnce);
        Assert.Equal(new[] { 1, 1, 1, 1 }, Scene.coundDownInits);
        Assert.Equal(sounds + 3, world.Count(OmakeScene.CountDownSe));
    }

    public void Dispose() => world.Dispose();
}
