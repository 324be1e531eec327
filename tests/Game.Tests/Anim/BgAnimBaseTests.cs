/*
 * Checks how the decoration base picks a picture from its list as game time passes. A small
 * subclass fills in the list, rate and sprite set and records each frame number the base asks for.
 * Tests create it, call AnimInit, then move the clock and call AnimUpdate by hand, one sixteenth
 * of a second at a time. The record tells which entry was chosen, while the renderer tells which
 * sprite really resulted.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Tests.Stage.Pictures;

namespace Kurunoki.Game.Tests.Anim;

/// <summary>The decoration base's flip-book on game time, seen through the frames it asks for.</summary>
public sealed class BgAnimBaseTests : StagePictureFixture
{
    // A power of two, so that frame times add up exactly and an update can land on a list's end.
    private const float Frame = 1f / 16f;

    /// <summary>
    /// Exposes the base's protected clock values and records its requests; the base still does the
    /// work.
    /// </summary>
    private sealed class FlipDeco : BgAnimBase
    {
        public int[] List { get; set; } = [1, 2];

        public int Speed { get; set; }

        public int Set { get; set; } = 1;

        public List<int> Asked { get; } = [];

        public float Time => animTime;

        public float StartedAt => animLastStartTime;

        public override void AnimInit()
        {
            // Once initialised, a further call returns before it touches the fields or the base,
            // so a running animation is not disturbed.
            if (initFlg > 0)
            {
                return;
            }

            // These fields must be set before the base's AnimInit, which already asks for the
            // list's first frame.
            targetAnimNo = Set;
            spriteTagStr = "BgAnime_CAFE_";
            TargetAnims = List;
            spriteAnimSpeed = Speed;
            base.AnimInit();
        }

        public override void ChangeAnimSprite(int spriteNo)
        {
            Asked.Add(spriteNo);
            base.ChangeAnimSprite(spriteNo);
        }
    }

    private FlipDeco NewDeco(int[]? list = null, int speed = 0, int set = 1)
    {
        // Between 4 and 8 s a float's step is 1/2^21, so sixteenths of a second add up exactly.
        while (Time.TimeSinceStart < 4f)
        {
            // Waiting here also keeps the start time off zero.
            Host.Step(Frame);
        }

        var go = new GameObject("deco", typeof(RectTransform));
        go.AddComponent<SpriteRenderer>();
        var deco = go.AddComponent<FlipDeco>();
        (deco.List, deco.Speed, deco.Set) = (list ?? [1, 2], speed, set);
        // AnimInit has not been called yet, so each test decides when the animation starts.
        return deco;
    }

    private void Step(BgAnimBase deco, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock moves first, so each update sees the time of the frame just run.
            Host.Step(Frame);
            deco.AnimUpdate();
        }
    }

    [Fact]
    public void AListOfTwoAtOneAStepShowsEachFrameForASecondAndRestartsOnlyPastItsEnd()
    {
        var deco = NewDeco();
        deco.AnimInit();
        Assert.Equal([1], deco.Asked);
        deco.Asked.Clear();

        // Fifteen frames are 15/16 s, still in the first step; the sixteenth reaches 1 s exactly
        // and brings the second entry.
        Step(deco, 15);
        Assert.All(deco.Asked, n => Assert.Equal(1, n));
        Step(deco, 1);
        Assert.Equal(2, deco.Asked[^1]);
        deco.Asked.Clear();

        // Frame 32 lands exactly on the end: nothing changes; the next one restarts from this frame.
        Step(deco, 16);
        Assert.Equal(15, deco.Asked.Count);
        Assert.Equal(2f, deco.Time);
        Step(deco, 1);
        Assert.Equal(1, deco.Asked[^1]);
        Assert.Equal(0f, deco.Time);
        // The restart takes the current time as its start and does not carry over the part of a
        // frame past the end.
        Assert.Equal(Time.TimeSinceStart, deco.StartedAt);
    }

    /// <summary>
    /// Rates 0 and 1 both mean one step a second, or 16 frames. A rate of 8 gives steps of 1/8 s,
    /// so the second entry comes after 2 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(1, 16)]
    [InlineData(8, 2)]
    public void TheRateCountsStepsPerSecondFromTwoUp(int speed, int framesToSecondEntry)
    {
        var deco = NewDeco(speed: speed);
        deco.AnimInit();

        Step(deco, framesToSecondEntry - 1);
        Assert.Equal(1, deco.Asked[^1]);
        Step(deco, 1);
        Assert.Equal(2, deco.Asked[^1]);
    }

    [Fact]
    public void ZeroEntriesKeepTheSpriteOfTheStepBefore()
    {
        var deco = NewDeco([1, 0, 0, 2, 0, 0], speed: 16);
        deco.AnimInit();
        deco.Asked.Clear();

        // At 16 steps a second each frame is one step, so six updates walk through the whole list.
        Step(deco, 6);

        // Steps 1 to 5; the sixth update lands on the list's end and asks for nothing.
        Assert.Equal([0, 0, 2, 0, 0], deco.Asked);
        // The zeros after the 2 were asked for as well, yet the sprite of entry 2 is still there.
        Assert.Equal("BgAnime_CAFE_1_2", deco.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void ASecondInitDoesNothing()
    {
        var deco = NewDeco();
        deco.AnimInit();
        Step(deco, 5);
        var started = deco.StartedAt;
        deco.Asked.Clear();

        deco.AnimInit();

        Assert.Empty(deco.Asked);
        Assert.Equal(started, deco.StartedAt);
    }

    [Fact]
    public void StopKeepsTheSpriteAndStartCountsOnFromTheLastRestart()
    {
        var deco = NewDeco();
        deco.AnimInit();
        // Twenty frames are 1.25 s, so the second picture is on show when the animation stops.
        Step(deco, 20);
        var shown = deco.GetComponent<SpriteRenderer>()!.Sprite;
        deco.AnimStop();
        deco.Asked.Clear();

        // The start time stands still during the stop while game time goes on. After 60 frames
        // 3.75 s have passed, more than the 2 s cycle, so the next update restarts the list.
        Step(deco, 40);
        Assert.Empty(deco.Asked);
        Assert.Same(shown, deco.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(deco.isAnim());

        // After a stop longer than a cycle the list restarts on the next update.
        deco.AnimStart();
        Step(deco, 1);
        Assert.Equal([1], deco.Asked);
        Assert.Equal(0f, deco.Time);
    }

    [Fact]
    public void WithoutASpriteSetTheFlagGoesOffOnEveryFirstUpdate()
    {
        var deco = NewDeco(set: 0);
        deco.AnimInit();
        // Init leaves the flag on even without a sprite set; it is the first update that turns it
        // off, and does so again after AnimStart.
        Assert.True(deco.isAnim());
        Step(deco, 1);
        Assert.False(deco.isAnim());

        deco.AnimStart();
        Step(deco, 1);

        Assert.False(deco.isAnim());
        Assert.Empty(deco.Asked);
    }

    [Fact]
    public void AnEmptyListStopsInsteadOfRestartingEveryFrame()
    {
        var deco = NewDeco([]);
        deco.AnimInit();
        Step(deco, 1);
        // If an empty list counted as having run past its end, each update would restart it and
        // move this value.
        var started = deco.StartedAt;

        deco.AnimStart();
        Step(deco, 3);

        Assert.False(deco.isAnim());
        Assert.Equal(started, deco.StartedAt);
        Assert.Empty(deco.Asked);
    }

    [Fact]
    public void AFrameTheAtlasLacksLeavesTheRendererWithoutASprite()
    {
        var deco = NewDeco([1, 9]);
        deco.AnimInit();
        var renderer = deco.GetComponent<SpriteRenderer>()!;
        Assert.Equal("BgAnime_CAFE_1_1", renderer.Sprite!.Name);

        Step(deco, 16);

        Assert.Null(renderer.Sprite);
        // The missing sprite does not stop the animation; it goes on to the next entries.
        Assert.True(deco.isAnim());
    }

    [Fact]
    public void WhileTheTimeScaleIsZeroNoFrameChanges()
    {
        var deco = NewDeco(speed: 8);
        deco.AnimInit();
        // One frame is 1/16 s, half of a step at this rate, so a single further frame of game time
        // would already bring the second picture.
        Step(deco, 1);
        var time = deco.Time;
        Time.TimeScale = 0f;
        deco.Asked.Clear();

        Step(deco, 40);
        // The scale is static, so it is put back before the assertions and a failing one leaves it
        // at normal speed.
        Time.TimeScale = 1f;

        Assert.All(deco.Asked, n => Assert.Equal(1, n));
        Assert.Equal(time, deco.Time);
    }
}
