/*
 * Checks the stage sets themselves: the ending at time-up, the extras of single themes, and the
 * match between theme tags and classes. Most tests play a stage, jump close to a moment by writing
 * countUpTime and step until the scene changes state. They then read sprite alphas, flags and the
 * update counts of the CountingDeco decorations.
 */
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Stage;
using Kurunoki.Game.Stage.Sets;
using S = Kurunoki.Game.Stage.GameScene.SCENE_STAT;

namespace Kurunoki.Game.Tests.Stage;

public sealed class StageSetTests : IDisposable
{
    private readonly StageWorld world = new();

    /// <summary>
    /// Read through the scene each time, since the set exists only after a stage has been entered.
    /// </summary>
    private StageSetBase Set => world.Scene.selectStageClass!;

    private static float Alpha(Kurunoki.Engine.Objects.GameObject part) => part.GetComponent<SpriteRenderer>()!.Color.A;

    private void RunOutTheClock()
    {
        // Leaves a tenth of a second, so the scene itself runs into the time-over within a few
        // frames and the set gets its normal call for it.
        world.Scene.countUpTime = 59.9f;
        world.StepUntil(() => world.State == S.TIME_OVER, 30);
    }

    [Fact]
    public void TheTimeUpEndingFadesWhatIsStillShownForFiveSecondsThenStopsTheAnimations()
    {
        world.Play(1);
        world.TapCat(2);
        // Slot 0 is skipped because decorations count from 1. The cast throws if the test picture
        // holds another kind of decoration.
        var decos = Set.BgAnims.Skip(1).Cast<CountingDeco>().ToArray();
        Assert.All(decos, d => Assert.Equal(1, d.Inits));
        Assert.True(decos[0].Updates > 0);
        RunOutTheClock();
        // Taken after time-up, so finding the same number later shows that the decorations got no
        // more updates during the fade.
        var updates = decos[0].Updates;
        var timeUp = world.Now;
        Assert.Equal(1, Set.timeUpAnimFlg);
        Assert.True(world.Heard(StageSetBase.TimeUpSe));

        world.StepSeconds(1.1);
        Assert.True(world.Heard(StageSetBase.EscapeSe));
        // 3.1 s after time-up the fade is complete, though the ending goes on to 5 s.
        world.StepSeconds(2.0);
        Assert.Equal(0f, Alpha(Set.Cats[1]!));
        Assert.Equal(0f, Alpha(Set.Items[1]!));
        Assert.Equal(0f, Alpha(Set.OtherCats[1]!));
        // A cat found before the end stays hidden and was left out of the fade.
        Assert.False(Set.Cats[2]!.ActiveSelf);
        Assert.Equal(1f, Alpha(Set.Cats[2]!));
        Assert.Equal(1, Set.timeUpAnimFlg);
        Assert.All(decos, d => Assert.True(d.isAnim()));

        world.StepUntil(() => Set.timeUpAnimFlg == 0);
        Assert.Equal(5.0, world.Now - timeUp, 1);
        Assert.All(decos, d => Assert.False(d.isAnim()));
        Assert.Equal(updates, decos[0].Updates);

        // After time-up the set only clears its latches.
        Set.catTapFlg = 4;
        Set.StageUpdate();
        Assert.Equal(0, Set.catTapFlg);
        Assert.Equal(0, Set.catGetFlg);
        Assert.Equal(updates, decos[0].Updates);
    }

    [Fact]
    public void TheFactorysAlertMaskBlinksFromTheCountdownOnAndGoesOnAfterTimeUp()
    {
        world.Play(21);
        var factory = Assert.IsType<StageSetFactory>(Set);
        Assert.False(factory.AlertMask!.ActiveSelf);
        // Just short of 57 s, where 3 s are left and the countdown starts, so the next frame or so
        // brings it on.
        world.Scene.countUpTime = 56.99f;
        world.StepUntil(() => world.State == S.TIME_TO_LOOK_COUNTDOWN, 10);
        Assert.True(factory.AlertMask.ActiveSelf);
        // Once a second: bright every 30 frames, dark in between.
        var alphas = new List<float>();
        for (var i = 0; i < 75; i++)
        {
            world.Step();
            alphas.Add(Alpha(factory.AlertMask));
        }
        var bright = alphas.Select((a, i) => (a, i)).Where(p => p.a > 0.97f).Select(p => p.i).ToArray();
        Assert.Contains(alphas, a => a < 0.03f);
        // 75 frames hold two or three bright peaks 30 frames apart, so the first and last lie 30
        // or 60 frames from each other. The range adds 2 on either side, as frames next to a peak
        // can also pass 0.97.
        Assert.InRange(bright.Last() - bright.First(), 28, 62);

        world.StepUntil(() => world.State == S.RESULT, 400);
        var seen = new List<float>();
        // 30 frames make one full blink, so both a bright and a dark frame must turn up wherever
        // the count begins.
        for (var i = 0; i < 30; i++)
        {
            world.Step();
            seen.Add(Alpha(factory.AlertMask));
        }
        Assert.True(seen.Max() > 0.9f && seen.Min() < 0.1f);
    }

    [Fact]
    public void TheFestivalsFireworksStopEmittingAtTimeUp()
    {
        world.Play(9);
        var festival = Assert.IsType<StageSetMaturi>(Set);
        var fireworks = festival.HanabiParticle!;
        Assert.True(fireworks.IsPlaying);

        RunOutTheClock();

        Assert.False(fireworks.IsPlaying);
    }

    [Fact]
    public void EveryThemeHasItsClassAndTheStageListNamesOnlyKnownThemes()
    {
        Assert.Equal(30, StageSetThemes.Tags.Count);
        var pro = world.Pro;
        for (var stage = 1; stage <= pro.getStageMax(); stage++)
        {
            var tag = pro.getStageData(stage, 1);
            Assert.True(StageSetThemes.IsKnown(tag), tag);
            // A fresh object for each stage keeps the set of one theme from mixing with that of
            // another.
            var go = new Kurunoki.Engine.Objects.GameObject();
            var set = StageSetThemes.AddTo(go, tag);
            Assert.Equal("StageSet" + tag[0] + tag[1..].ToLowerInvariant(), set.GetType().Name);
        }
    }

    public void Dispose() => world.Dispose();
}
