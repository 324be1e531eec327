using System.Numerics;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Omake;

namespace Kurunoki.Game.Tests.Menu.Omake;

/// <summary>The paper-pulling game under a bare play area: flicks, the glide, the strip's wrap, the score and the
/// time-up, on a clock that steps by 1/32 s.</summary>
public sealed class PaperGameTests : IDisposable
{
    private readonly OmakeGameWorld world = new();
    private readonly OmakeJob game;

    public PaperGameTests()
    {
        game = OmakeJobLayout.Build(world.PlayArea);
        game.GameObject.SetActive(true);
        game.StageSetInit();
    }

    public void Dispose() => world.Dispose();

    private static Vector2 P(float x, float y) => new(x, y);

    private float PawY(OmakeJob.CAT_HAND hand) => game.CatHand[(int)hand]!.Transform.LocalPosition.Y;

    public static TheoryData<Vector2, Vector2, float, float> FlickCases => new()
    {
        // Upwards: ignored.
        { P(0, 0), P(0, 50), 0.1f, 0f },
        // Slower than 0.2 s: ignored.
        { P(0, 0), P(0, -100), 0.25f, 0f },
        // 100 units in 0.2 s: 500 units a second.
        { P(0, 0), P(0, -100), 0.2f, 500f },
        // Level is as good as down.
        { P(-50, 0), P(50, 0), 0.1f, 1000f },
        // Beyond the cap: held at 2000.
        { P(0, 0), P(0, -200), 0.05f, 2000f },
        // Moved in no time at all: the cap.
        { P(0, 0), P(0, -30), 0f, 2000f },
        // Neither moved nor took time: nothing (and no NaN).
        { P(10, 10), P(10, 10), 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(FlickCases))]
    public void AFlickAddsItsLengthOverItsDurationUpToTheCap(Vector2 down, Vector2 up, float duration, float speed)
    {
        game.GameStart();
        // From time 0, so that the duration is exactly the one given.
        game.SetTapPosAndTime(down, up, 0f, duration);
        Assert.Equal(speed, game.acceleration, 0.01f);
        Assert.False(float.IsNaN(game.acceleration));
    }

    [Fact]
    public void FlicksCountOnlyBetweenTheStartAndTheTimeUp()
    {
        game.SetTapPosAndTime(P(0, 0), P(0, -100), 1f, 1.1f);
        Assert.Equal(0f, game.acceleration);
        game.GameStart();
        game.StartTimeUpAnim();
        game.SetTapPosAndTime(P(0, 0), P(0, -100), 1f, 1.1f);
        Assert.Equal(0f, game.acceleration);
        Assert.Empty(world.Effects);
    }

    [Fact]
    public void FlicksAddUpAndEachSideSwipesOnceWhileItsPawIsUp()
    {
        game.GameStart();
        var rest = PawY(OmakeJob.CAT_HAND.RIGHT);
        game.SetTapPosAndTime(P(0, 0), P(0, -50), 1f, 1.1f);
        game.SetTapPosAndTime(P(20, 0), P(20, -50), 1.1f, 1.2f);
        Assert.Equal(1000f, game.acceleration, 0.01f);
        // Release x 0 counts as the right side; both flicks fell on it.
        world.Step(6);
        Assert.Equal(rest + 100f, PawY(OmakeJob.CAT_HAND.RIGHT), 0.5f);
        Assert.Equal(rest, PawY(OmakeJob.CAT_HAND.LEFT));
        Assert.Empty(world.Effects);
        // The paper's sound comes at the top of the swipe, 0.2 s in.
        world.Step(1);
        Assert.Equal(["SeToiletPaper"], world.Effects);
        world.Step(3);
        Assert.Equal(rest, PawY(OmakeJob.CAT_HAND.RIGHT), 0.01f);
        Assert.Equal(0, game.CatHandAnimFlg[(int)OmakeJob.CAT_HAND.RIGHT]);

        // Once down again the paw swipes again; the left one swipes for a flick left of the middle.
        game.SetTapPosAndTime(P(0, 0), P(0, -50), 2f, 2.1f);
        game.SetTapPosAndTime(P(-1, 0), P(-1, -50), 2f, 2.1f);
        world.Step(10);
        Assert.Equal(["SeToiletPaper", "SeToiletPaper", "SeToiletPaper"], world.Effects);
    }

    [Fact]
    public void ATapThatDoesNotMoveSwipesOnlyWhileThePaperMoves()
    {
        game.GameStart();
        game.SetTapPosAndTime(P(50, 0), P(50, 0), 1f, 1.05f);
        world.Step(10);
        Assert.Empty(world.Effects);

        game.acceleration = 600f;
        game.SetTapPosAndTime(P(50, 0), P(50, 0), 1f, 1.05f);
        Assert.Equal(600f, game.acceleration);
        world.Step(10);
        Assert.Equal(["SeToiletPaper"], world.Effects);
    }

    [Fact]
    public void FromTheCapThePaperSlowsBy800ASecondAndStopsAfter250CentimetresIn2AndAHalfSeconds()
    {
        game.GameStart();
        game.SetTapPosAndTime(P(0, 0), P(0, -400), 1f, 1.1f);
        world.PlaySeconds(game, 1f);
        Assert.Equal(1200f, game.acceleration, 0.01f);
        world.PlaySeconds(game, 1.5f);
        Assert.Equal(0f, game.acceleration);
        // 80 frames, each moving by the speed it started with (2000 down by 25 a frame): 2531.25 units.
        Assert.Equal(253.125f, game.scoreFloat, 0.001f);
        Assert.Equal((int)MathF.Round(game.scoreFloat, MidpointRounding.ToEven), game.score);
        Assert.Equal(game.score / 100f + "m", game.ScoreText!.Value);
        // The strip stays within one period of its place however far it went.
        Assert.InRange(game.Paper!.Transform.LocalPosition.Y, -105f, 105f);
    }

    [Theory]
    [InlineData(-110f, 100f)]
    [InlineData(-105f, 105f)]
    [InlineData(-104f, -104f)]
    [InlineData(50f, 50f)]
    public void TheStripJumpsUpOnePeriodOnceItIsHalfAPeriodDown(float y, float after)
    {
        game.Paper!.Transform.LocalPosition = new Vector3(7f, y, 0f);
        game.PaperCorrection();
        Assert.Equal(new Vector3(7f, after, 0f), game.Paper.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, "0cm")]
    [InlineData(99, "99cm")]
    [InlineData(100, "1m")]
    [InlineData(150, "1.5m")]
    [InlineData(1234, "12.34m")]
    [InlineData(99_999, "999.99m")]
    [InlineData(100_000, "1km")]
    [InlineData(123_456, "1.23456km")]
    public void TheScoreReadsInCentimetresMetresOrKilometres(int score, string text)
    {
        game.score = score;
        game.ScoreUpdate();
        Assert.Equal(text, game.ScoreText!.Value);
    }

    [Theory]
    [InlineData(12f, 12)]
    [InlineData(13f, 14)]
    public void AHalfCentimetreRoundsToTheEvenNeighbour(float before, int score)
    {
        // 160 units a second for 1/32 s is exactly half a centimetre.
        game.scoreFloat = before;
        game.acceleration = 160f;
        world.Play(game, 1);
        Assert.Equal(before + 0.5f, game.scoreFloat);
        Assert.Equal(score, game.score);
    }

    [Fact]
    public void ThePromptBobsWhileThePaperStandsAndHidesWhileItMoves()
    {
        var prompt = game.PullRequest!;
        world.Play(game, 1);
        Assert.True(prompt.ActiveSelf);
        var t = Kurunoki.Engine.Timing.Time.TimeSinceStart;
        Assert.Equal(OmakeJobLayout.PromptPlace.Y + (15f * MathF.Cos(t)), prompt.Transform.LocalPosition.Y, 0.01f);
        game.GameStart();
        game.SetTapPosAndTime(P(0, 0), P(0, -100), 1f, 1.1f);
        world.Play(game, 1);
        Assert.False(prompt.ActiveSelf);
        world.PlaySeconds(game, 1.5f);
        Assert.True(prompt.ActiveSelf);
    }

    [Fact]
    public void AfterTheTimeUpThePaperGlidesOnScoringAndTheGameEndsOnTheFrameItStops()
    {
        game.GameStart();
        game.SetTapPosAndTime(P(0, 0), P(0, -400), 1f, 1.1f);
        world.PlaySeconds(game, 1f);
        game.StartTimeUpAnim();
        var scoreAtTimeUp = game.score;
        game.SetTapPosAndTime(P(0, 0), P(0, -400), 2f, 2.1f);
        var frames = 0;
        while (game.IsTimeUpAnim())
        {
            Assert.True(game.acceleration > 0f, "the game ended while the paper still moved");
            world.Play(game, 1);
            frames++;
            Assert.True(frames < 100);
        }
        Assert.Equal(0f, game.acceleration);
        // 1200 units a second slow to a stop in 1.5 s.
        Assert.Equal(48, frames);
        Assert.InRange(game.score - scoreAtTimeUp, 90, 92);
    }

    [Fact]
    public void APaperAtRestEndsTheGameOnTheFirstUpdateAfterTheTimeUp()
    {
        game.GameStart();
        game.StartTimeUpAnim();
        Assert.True(game.IsTimeUpAnim());
        world.Play(game, 1);
        Assert.False(game.IsTimeUpAnim());
        Assert.Equal(0, game.GetScore());
    }
}
