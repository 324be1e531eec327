/*
 * Plays the release and clear animations of single stage frames inside a running select scene and
 * samples them at chosen moments. A test puts a stage into a saved state, starts the animation,
 * and advances the game's clock with StepSeconds; the waits add up, so each check belongs to the
 * sum of the steps before it. Callbacks and sounds are compared as times since the start. The last
 * test checks the still drawing of a frame for several saved states.
 */
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The frames' drawing and their release and clear timelines on the game's clock: the saved state moves at
/// the start, the release redraws at 3 s and calls back at 4 s, the medal fades in from 1 s to 2.5 s and shrinks
/// from 1 s to 3 s with its sound at 3 s; only the frame given the callback plays the sound.</summary>
public sealed class FrameAnimationTests
{
    /// <summary>
    /// The timelines advance by whole frames, so an event may come up to one frame after its due
    /// time; the time checks allow for that.
    /// </summary>
    private const float Frame = 1f / 30f;

    [Fact]
    public void AReleaseRevealsTheColourPictureAndTheFrameTakesTapsAtItsRedraw()
    {
        // Stage 13 opens page 3, (13 - 1) / 4, as the centre page. Frames on other pages refuse
        // taps whatever their state, which would hide what this test checks.
        using var world = new SelectWorld(pro => pro.lastStageNo = 13);
        var frame = FrameParts.Dress(world.Scene.StageButtonsClasses[13]!);
        world.Pro.SetStageClearStat(13, (int)Pro.STAGE_STAT.WAITING_RELEASE);
        // The state was changed after the scene had drawn itself, so the frame has to be redrawn
        // to show it.
        frame.ChangeStageContents();
        Assert.False(frame.ObjectImage!.RaycastTarget);
        var calls = new List<double>();
        var start = world.Now;

        frame.StartReleaseAnim(_ => calls.Add(world.Now - start));

        // Checked before any frame runs: the state is saved at the start, so a second start would
        // find nothing waiting.
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(13));
        Assert.Equal(1, frame.releaseAnimFlg);
        Assert.True(frame.ThumbReleaseImage!.GameObject.ActiveSelf);
        Assert.Equal(1f, frame.ThumbReleaseImage.Color.A);
        // At 2.9 s the covering picture is almost faded out, but taps stay off until the redraw.
        world.StepSeconds(2.9);
        Assert.InRange(frame.ThumbReleaseImage.Color.A, 0.001f, 0.2f);
        Assert.False(frame.ObjectImage.RaycastTarget);
        // 3.1 s in total, just past the redraw; the callback is still to come.
        world.StepSeconds(0.2);
        Assert.Equal(0f, frame.ThumbReleaseImage.Color.A);
        Assert.True(frame.ObjectImage.RaycastTarget);
        Assert.Equal(0, frame.releaseAnimFlg);
        Assert.Empty(calls);
        // 4.1 s in total, just past the callback.
        world.StepSeconds(1.0);

        var call = Assert.Single(calls);
        Assert.InRange(call, 4.0 - 1e-4, 4.0 + Frame + 1e-3);
        // Single also proves that the sound played only once. It is due at 1 s, while the clear
        // sound comes at 3 s.
        var sound = Assert.Single(world.TimesOf(Pro.SE_SYSTEM_SELECT_RELEASE));
        Assert.InRange(sound - start, 1.0 - 1e-4, 1.0 + Frame + 1e-3);
    }

    [Fact]
    public void AFrameReleasedWithoutTheCallbackRunsSilently()
    {
        using var world = new SelectWorld(pro => pro.lastStageNo = 13);
        // Stage 14 shares the centre page with 13, so it too can take taps once released.
        var frame = FrameParts.Dress(world.Scene.StageButtonsClasses[14]!);
        world.Pro.SetStageClearStat(14, (int)Pro.STAGE_STAT.WAITING_RELEASE);

        // Null leaves out the sound as well as the call; the fade and the redraw still run.
        frame.StartReleaseAnim(null);
        world.StepSeconds(4.5);

        Assert.False(world.Heard(Pro.SE_SYSTEM_SELECT_RELEASE));
        Assert.True(frame.ObjectImage!.RaycastTarget);
        Assert.Equal(0f, frame.ThumbReleaseImage!.Color.A);
    }

    [Fact]
    public void TheMedalFadesInInItsColourAndShrinksThenTheSoundAndTheCallback()
    {
        using var world = new SelectWorld(pro => pro.lastStageNo = 13);
        var frame = FrameParts.Dress(world.Scene.StageButtonsClasses[13]!);
        world.Pro.SetStageClearStat(13, (int)Pro.STAGE_STAT.WAITING_CLEAR);
        frame.ChangeStageContents();
        Assert.False(frame.ClearMedal!.ActiveSelf);
        var calls = new List<double>();
        var start = world.Now;

        frame.StartClearAnim(_ => calls.Add(world.Now - start));

        Assert.Equal((int)Pro.STAGE_STAT.CLEAR, world.Pro.GetStageClearStat(13));
        Assert.True(frame.ClearMedal.ActiveSelf);
        var medal = frame.ClearMedalImage!;
        var rect = frame.ClearMedalRect!;
        // Just before the medal starts: fully transparent and at one and a half times its size.
        world.StepSeconds(0.95);
        Assert.Equal(0f, medal.Color.A);
        Assert.Equal(1.5f, rect.LocalScale.X);
        // 1.85 s in total, with both the fade and the shrink under way; the wide ranges leave the
        // exact curve open.
        world.StepSeconds(0.9);
        Assert.InRange(medal.Color.A, 0.2f, 0.99f);
        Assert.InRange(rect.LocalScale.X, 1.01f, 1.49f);
        // 2.55 s in total: the fade has ended with the medal's full colour, while the shrink runs
        // on to 3 s.
        world.StepSeconds(0.7);
        Assert.Equal(FrameParts.MedalColour, medal.Color);
        Assert.InRange(rect.LocalScale.X, 1.001f, 1.49f);
        world.StepSeconds(0.5);
        Assert.Equal(1f, rect.LocalScale.X);
        Assert.Empty(calls);
        // 4.05 s in total, which takes in the callback at 4 s.
        world.StepSeconds(1.0);

        var call = Assert.Single(calls);
        Assert.InRange(call, 4.0 - 1e-4, 4.0 + Frame + 1e-3);
        var sound = Assert.Single(world.TimesOf(Pro.SE_SYSTEM_SELECT_CLEAR));
        Assert.InRange(sound - start, 3.0 - 1e-4, 3.0 + Frame + 1e-3);
    }

    [Theory]
    [InlineData(Pro.STAGE_STAT.RELEASED)]
    [InlineData(Pro.STAGE_STAT.CLEAR)]
    public void AnAnimationOfAFrameNotWaitingForItDoesNothing(Pro.STAGE_STAT stat)
    {
        using var world = new SelectWorld();
        var frame = FrameParts.Dress(world.Scene.StageButtonsClasses[2]!);
        world.Pro.SetStageClearStat(2, (int)stat);
        var called = false;

        // Both animations are tried on each state, and neither may change the saved state, call
        // back or play its sound.
        frame.StartClearAnim(_ => called = true);
        frame.StartReleaseAnim(_ => called = true);
        world.StepSeconds(4.5);

        Assert.False(called);
        Assert.Equal((int)stat, world.Pro.GetStageClearStat(2));
        Assert.DoesNotContain(world.Effects, e => e.Name is Pro.SE_SYSTEM_SELECT_CLEAR or Pro.SE_SYSTEM_SELECT_RELEASE);
    }

    /// <summary>
    /// States 0 and 1 draw the picture whose name ends in _g and refuse taps; 2 and 4 draw the
    /// colour one and take them, and of these four only 4 shows the medal.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(4, true, true)]
    public void AFrameDrawsItsStateTheItemsFoundAndTheMedal(int stat, bool colour, bool medal)
    {
        // Stage 9, past the stages that open with an animation, on the centre page.
        using var world = new SelectWorld(pro =>
        {
            pro.lastStageNo = 9;
            pro.SetStageClearStat(9, stat);
            // Items 1 and 3 without 2, so a frame that merely counted the items found would light
            // the wrong pictures.
            pro.SetStageItemStat(9, 1);
            pro.SetStageItemStat(9, 3);
        });
        var frame = FrameParts.Dress(world.Scene.StageButtonsClasses[9]!);

        Assert.Equal(colour, frame.ObjectImage!.RaycastTarget);
        Assert.Equal(medal, frame.ClearMedal!.ActiveSelf);
        Assert.True(frame.ItemImages[1]!.GameObject.ActiveSelf);
        Assert.False(frame.ItemImages[2]!.GameObject.ActiveSelf);
        Assert.True(frame.ItemImages[3]!.GameObject.ActiveSelf);
        var tag = world.Pro.getStageData(9, Pro.STAGE_DATA.TAG);
        Assert.Equal(colour ? "Thumb_" + tag : "Thumb_" + tag + "_g", frame.ThumbImage!.Sprite?.Name);
        Assert.Equal("Item_" + tag + "_3", frame.ItemImages[3]!.Sprite?.Name);
    }
}
