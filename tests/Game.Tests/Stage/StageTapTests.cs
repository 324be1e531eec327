/*
 * Checks how a pointer press becomes a find, a miss or nothing, and what a miss costs and shows. A
 * tap on a cat or item hides it, while one on the background or a penalty area adds
 * MISS_PENALTY_SEC to countUpTime and plays a cross and a time label. Tests tap at places of the
 * test picture, then compare the play time and count the effects still running. Crosses and labels
 * come from pools of fixed size whose slots are reused.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Stage;
using Kurunoki.Game.Stage.Sets;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

public sealed class StageTapTests : IDisposable
{
    private readonly StageWorld world = new();

    /// <summary>
    /// Slots of the pool stay null until they are first needed, hence the null check.
    /// </summary>
    private int CrossesPlaying => world.Scene.incorrectMarkClasses.Count(c => c is not null && c.isAnim());

    private int LabelsPlaying => world.Scene.timeMinusClasses.Count(c => c is not null && c.isAnim());

    /// <summary>
    /// The hold limit is inclusive and the move limit is not: 0.2 s with 19.9 units is a tap, while
    /// 0.21 s or 20 units is not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 19.9f, true)]
    [InlineData(0.21f, 0f, false)]
    [InlineData(0.1f, 20f, false)]
    [InlineData(0f, 0f, true)]
    public void APressIsATapUpToAFifthOfASecondAndUnderTwentyUnitsOfMove(float hold, float move, bool isTap)
    {
        world.Play(1);
        var catBefore = world.Scene.countUpTime;
        world.Tap(TestPicture.CatPlaces[3], hold, new Vector2(move, 0f));

        Assert.Equal(!isTap, world.Scene.selectStageClass!.GetCatActiveSelf(3));

        var before = world.Scene.countUpTime;
        world.Tap(TestPicture.BackgroundPlace, hold, new Vector2(move, 0f));
        var spent = world.Scene.countUpTime - before;

        Assert.Equal(isTap ? 1 : 0, CrossesPlaying);
        Assert.Equal(isTap ? 1 : 0, LabelsPlaying);
        // With the penalty taken off, what remains is the time the press itself took: the hold
        // plus at most 0.2 s of frames.
        Assert.InRange(spent - (isTap ? GameScene.MISS_PENALTY_SEC : 0f), 0f, hold + 0.2f);
        Assert.True(catBefore < before);
    }

    [Fact]
    public void ACatAndAnItemInOneFrameGiveTheCatAndDropTheItem()
    {
        world.Play(1);
        var set = world.Scene.selectStageClass!;
        var at = world.PixelOf(TestPicture.CatPlaces[1]);
        world.Game.Host.PointerDown(0, at);
        world.Step();
        // One pointer hits one target, so the item's event is handed to the set directly between
        // press and release of the cat.
        set.OnItem(new Kurunoki.Game.Framework.Clicks.MouseEvent(0f, 0f, 0f) { target = set.Items[2] });
        world.Game.Host.PointerUp(0);
        world.Steps(2);

        Assert.False(set.GetCatActiveSelf(1));
        Assert.True(set.Items[2]!.ActiveSelf);
        Assert.Equal(0, world.Pro.GetStageItemStat(1, 2));

        // The dropped item is not used up and can still be found with a new tap.
        world.TapItem(2);
        Assert.False(set.Items[2]!.ActiveSelf);
        Assert.Equal(1, world.Pro.GetStageItemStat(1, 2));
    }

    [Theory]
    [InlineData(15, "DESERT")]
    [InlineData(17, "HALLOWEEN")]
    [InlineData(14, "HANAMI")]
    [InlineData(13, "TRAIN")]
    public void APenaltyAreaCostsThreeSecondsAndKeepsTheTapFromTheBackground(int stage, string tag)
    {
        world.Play(stage);
        var set = world.Scene.selectStageClass!;
        Assert.Equal("StageSet" + tag[0] + tag[1..].ToLowerInvariant(), set.GetType().Name);
        var before = world.Scene.countUpTime;

        world.Tap(TestPicture.DecoPlace);

        Assert.InRange(world.Scene.countUpTime - before, GameScene.MISS_PENALTY_SEC, GameScene.MISS_PENALTY_SEC + 0.2f);
        Assert.Equal(1, CrossesPlaying);
        // The area consumes the tap. Had it reached the background too, a second penalty and a
        // second cross would have followed.
        Assert.Equal(0, world.Scene.stageTapFlg);
    }

    [Fact]
    public void OnAStageWithoutAPenaltyAreaTheSameDecorationIsJustBackground()
    {
        world.Play(1);
        var before = world.Scene.countUpTime;

        world.Tap(TestPicture.DecoPlace);

        // The cost equals that of a penalty area, so the class check below is what shows that the
        // set has no area of its own.
        Assert.InRange(world.Scene.countUpTime - before, GameScene.MISS_PENALTY_SEC, GameScene.MISS_PENALTY_SEC + 0.2f);
        Assert.IsType<StageSetCafe>(world.Scene.selectStageClass);
    }

    [Fact]
    public void MissesBeyondThePoolsShowNothingMoreButStillCost()
    {
        // No-limit play on a stage with a penalty area: misses cost no clock there, so many fit; the frozen
        // game keeps every effect playing.
        world.Play(15, endless: true);
        Kurunoki.Engine.Timing.Time.TimeScale = 0f;
        for (var i = 1; i <= 11; i++)
        {
            world.Tap(TestPicture.DecoPlace);
        }
        Assert.Equal(GameScene.INCORRECT_MAX, CrossesPlaying);
        // Eleven misses fill the pool of crosses while every one of them still gets a label.
        // Eleven more fill the pool of labels too.
        Assert.Equal(11, LabelsPlaying);
        for (var i = 12; i <= 22; i++)
        {
            world.Tap(TestPicture.DecoPlace);
        }
        Assert.Equal(GameScene.INCORRECT_MAX, CrossesPlaying);
        Assert.Equal(GameScene.TIME_MINUS_MAX, LabelsPlaying);
        // In a frozen game the penalties alone move the time: 22 times 3 s is 66 s, past the
        // normal limit, and the play still goes on.
        Assert.Equal(22 * GameScene.MISS_PENALTY_SEC, world.Scene.countUpTime, 3);
        Assert.Equal("99:99", world.Clock);

        Kurunoki.Engine.Timing.Time.TimeScale = 1f;
        world.StepSeconds(2.1);
        Assert.Equal(0, CrossesPlaying);
        Assert.Equal(0, LabelsPlaying);
    }

    [Fact]
    public void TheCrossPopsAndFadesInHalfASecondAndTheLabelRisesFiftyUnitsInTwo()
    {
        world.Play(1);
        world.TapBackground();
        var cross = world.Scene.incorrectMarkClasses[1]!;
        var label = world.Scene.timeMinusClasses[1]!;
        var mark = cross.Mark!.Transform;
        Assert.Equal(world.Scene.tapPoint.Y + 20f, label.animPos.Y, 3);

        // Aims at a quarter of a second, the middle of the cross's run, less the two frames at 30
        // a second spent on the tap.
        world.StepSeconds(0.25 - (2 / 30.0));
        Assert.InRange(mark.LocalScale.X, 1.1f, 1.2001f);
        world.StepSeconds(0.3);
        Assert.False(cross.isAnim());
        Assert.False(cross.Mark.ActiveSelf);
        // Alpha and scale are put back when the cross ends, so the pooled object is ready for its
        // next use.
        Assert.Equal(1f, cross.markSpriteRenderer!.Color.A);
        Assert.Equal(1f, mark.LocalScale.X, 3);
        Assert.True(label.isAnim());
        world.StepSeconds(0.5);
        // About one second in, the label can no longer be seen but is still playing. It goes on
        // rising until two seconds have passed, and its slot is busy until then.
        Assert.True(label.targetSpriteRenderer!.Color.A < 0.05f);
        Assert.True(label.isAnim());
        world.StepSeconds(1.0);
        Assert.False(label.isAnim());
        Assert.Equal(1f, label.targetSpriteRenderer.Color.A);
        Assert.Equal(label.animPos.Y + TimeMinusAnim.Rise, label.AnimTarget!.Transform.Position.Y, 2);

        // The next miss reuses the same cross, opaque and at scale 1.
        world.TapBackground();
        Assert.Same(cross, world.Scene.incorrectMarkClasses[1]);
        Assert.True(cross.isAnim());
        Assert.Null(world.Scene.incorrectMarkClasses[2]);
    }

    public void Dispose() => world.Dispose();
}
