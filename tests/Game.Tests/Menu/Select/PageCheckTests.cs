using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>What a page move plays, in order: the centre page's clear animations, then the releases of stages 1 to
/// 8, then the one-time rating prompt; input stays off while an animation runs, and the saved states move at the
/// animations' start so that nothing replays.</summary>
public sealed class PageCheckTests
{
    private static void InputIsOff(SelectWorld world)
    {
        Assert.False(world.Menu.ObjectImage!.RaycastTarget);
        Assert.False(world.Scene.StageMoveButtons[1]!.ActiveSelf);
        Assert.False(world.Scene.StageMoveButtons[2]!.ActiveSelf);
        Assert.All(world.Scene.PageDotClasses.Skip(1), dot => Assert.False(dot!.DotImages.FirstOrDefault()?.RaycastTarget ?? false));
        Assert.All(world.Scene.StageButtonsClasses.Skip(1), frame => Assert.False(frame!.ObjectImage!.RaycastTarget));
    }

    [Fact]
    public void AFirstClearPlaysItsMedalThenTheReleasesOfTheFirstEightStagesThenInputReturns()
    {
        // Back from the first clear of stage 1: stage 1 waits for its medal and stages 2 to 8 for their release.
        using var world = new SelectWorld(pro =>
        {
            pro.SetStageClearStat(1, (int)Pro.STAGE_STAT.WAITING_CLEAR);
            for (var n = 2; n <= 8; n++)
            {
                pro.SetStageClearStat(n, (int)Pro.STAGE_STAT.WAITING_RELEASE);
            }
        });
        Assert.Equal((int)Pro.STAGE_STAT.CLEAR, world.Pro.GetStageClearStat(1));
        Assert.All(Enumerable.Range(2, 7), n => Assert.Equal((int)Pro.STAGE_STAT.WAITING_RELEASE, world.Pro.GetStageClearStat(n)));
        InputIsOff(world);

        world.StepUntil(() => world.Pro.GetStageClearStat(2) == (int)Pro.STAGE_STAT.RELEASED, 200);
        // The medal's sound comes 1 s before its end, so it was heard before the releases began.
        Assert.Single(world.TimesOf(Pro.SE_SYSTEM_SELECT_CLEAR));
        Assert.False(world.Heard(Pro.SE_SYSTEM_SELECT_RELEASE));
        Assert.All(Enumerable.Range(2, 7), n => Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(n)));
        InputIsOff(world);

        world.StepSeconds(4.1);
        Assert.True(world.Menu.ObjectImage!.RaycastTarget);
        Assert.True(world.Scene.StageMoveButtons[2]!.ActiveSelf);
        Assert.All(Enumerable.Range(1, 4), n => Assert.True(world.Scene.StageButtonsClasses[n]!.ObjectImage!.RaycastTarget));
        Assert.Single(world.TimesOf(Pro.SE_SYSTEM_SELECT_CLEAR));
        Assert.Single(world.TimesOf(Pro.SE_SYSTEM_SELECT_RELEASE));
        // Under four stages cleared, no rating prompt.
        Assert.Equal(0, world.Scene.ReviewPopClasses!.reviewStep);

        // Coming back plays nothing again.
        world.Enter();
        Assert.True(world.Menu.ObjectImage!.RaycastTarget);
    }

    /// <summary>Stage 6's release starts from the first check, made for page 0 before page 1 is centred, so it runs
    /// alongside stage 5's medal; the prompt comes when both have ended.</summary>
    [Fact]
    public void TheFifthClearAsksForARatingOnceAfterItsAnimations()
    {
        using var world = new SelectWorld(pro =>
        {
            for (var n = 1; n <= 4; n++)
            {
                pro.SetStageClearStat(n, (int)Pro.STAGE_STAT.CLEAR);
            }
            pro.SetStageClearStat(5, (int)Pro.STAGE_STAT.WAITING_CLEAR);
            pro.SetStageClearStat(6, (int)Pro.STAGE_STAT.WAITING_RELEASE);
            pro.lastStageNo = 5;
        });
        var review = world.Scene.ReviewPopClasses!;

        Assert.Equal(1, world.Menu.CurrentItemNo());
        Assert.Equal((int)Pro.STAGE_STAT.RELEASED, world.Pro.GetStageClearStat(6));
        Assert.Equal(0, review.reviewStep);
        world.StepUntil(() => review.reviewStep == 1, 200);

        // It opened at the animations' end: the medal's sound, a second before that end, came first.
        Assert.Single(world.TimesOf(Pro.SE_SYSTEM_SELECT_CLEAR));
        Assert.True(world.Menu.ObjectImage!.RaycastTarget);
        Assert.True(world.Pro.isReviewEnd());
        review.reviewStep = 0;
        world.Tap(world.Scene.StageMoveButtons[2]!);
        world.StepSeconds(0.3);
        world.Tap(world.Scene.StageMoveButtons[1]!);
        world.StepSeconds(0.3);
        Assert.Equal(0, review.reviewStep);
    }

    [Fact]
    public void AnArrowTapShowsTheNewPagesDotAtOnce()
    {
        using var world = new SelectWorld();
        world.Tap(world.Scene.StageMoveButtons[2]!);

        Assert.Equal((int)SelectPageDot.STAT.SELECTED, world.Scene.PageDotClasses[2]!.paseStat);
        Assert.Equal((int)SelectPageDot.STAT.NO_SELECT, world.Scene.PageDotClasses[1]!.paseStat);
        world.StepSeconds(0.3);
        Assert.Equal(1, world.Menu.CurrentItemNo());
        Assert.True(world.Scene.StageMoveButtons[1]!.ActiveSelf);
    }

    public static TheoryData<int, int, int, string> Bonuses => new()
    {
        // Items found, bonus game, its state after its page came to the centre, the counter shown.
        { 9, 1, 0, "9/10" },
        { 7, 2, 0, "7/20" },
        { 12, 2, 0, "12/20" },
        { 10, 1, 2, "" },
        { 20, 2, 2, "" },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void ABonusGameUnlocksWithTenItemsEachWhenItsPageComesToTheCentre(int items, int omakeNo, int stat, string counter)
    {
        using var world = new SelectWorld(pro =>
        {
            for (var i = 0; i < items; i++)
            {
                pro.SetStageItemStat((i / 3) + 1, (i % 3) + 1);
            }
        });
        var frame = FrameParts.Dress(world.Scene.OmakeButtonClasses[omakeNo]!);
        Assert.Equal(0, world.Pro.GetOmakeStageStat(omakeNo));

        world.Tap(world.Scene.PageDots[8 + omakeNo]!);
        world.StepSeconds(0.2);
        var unlocking = stat > 0;
        Assert.Equal(unlocking ? 2 : 0, world.Pro.GetOmakeStageStat(omakeNo));
        Assert.Equal(!unlocking, world.Menu.ObjectImage!.RaycastTarget);
        world.StepSeconds(4.1);

        Assert.Equal(stat, world.Pro.GetOmakeStageStat(omakeNo));
        Assert.True(world.Menu.ObjectImage.RaycastTarget);
        Assert.Equal(unlocking, frame.ObjectImage!.RaycastTarget);
        Assert.Equal(!unlocking, frame.ReleaseOfNumber!.GameObject.ActiveSelf);
        if (!unlocking)
        {
            Assert.Equal(counter, frame.ReleaseOfNumber.Value);
        }
        else
        {
            Assert.Equal(1f, frame.ThumbReleaseImage!.Color.A);
            Assert.Single(world.TimesOf(Pro.SE_SYSTEM_SELECT_RELEASE));
        }
    }
}
