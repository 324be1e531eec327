/*
 * Builds the pop-up anew for each test with stage 1 selected, so that a switch to stage 5 can be
 * told from the starting state. Scene changes are collected in changes and stage events are
 * filtered out of Recorded; the tests tap buttons, then read both along with the progress and the
 * store. A test that needs the drop-in to be over goes through Open, while the timing test calls
 * ShowWindow itself because it has to act during the animation.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes.Select;
using Kurunoki.Game.Tests.Stage.Pops;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The stage-start choice for a cleared stage, tapped as a player would: normal play counts as a stage
/// start, play without the clock does not, and nothing happens while the pop-up drops in. It runs on game time.</summary>
public sealed class StageSelectPopTests : PopsFixture
{
    private const int Stage = 5;

    private readonly StageSelectPop pop;
    private readonly List<string> changes = [];

    public StageSelectPopTests()
    {
        pop = StageSelectPopLayout.Build(PopLayer);
        // The target is read while the event is raised, so each entry is the scene that was next
        // at that moment.
        Switcher.SceneChangeHandler += (_, _) => changes.Add(Switcher.NextSceneName);
        Host.Step();
        Pro.ChangeSelectStageNo(1);
    }

    private GameObject Button(StageSelectPop.BUTTON_INPUT key) => pop.Buttons[(int)key]!;

    /// <summary>
    /// The query is lazy and runs again on each read, so it also sees calls recorded after the
    /// pop-up was built.
    /// </summary>
    private IEnumerable<string> StageEvents => Recorded.Calls.Where(c => c.StartsWith("stage ", StringComparison.Ordinal));

    private static bool Requested(string clip) => SoundManager.Instance.QueuedEffects.Any(e => e.Name == clip);

    private void Open()
    {
        pop.ShowWindow(Stage);
        // Taps are ignored until the drop-in ends, so the wait must outlast it; the assert fails
        // here rather than at a lost tap.
        Host.RunSeconds(0.55f);
        Assert.False(pop.isPopAnimationNow);
    }

    public static TheoryData<StageSelectPop.BUTTON_INPUT, bool, bool, bool> Starts => new()
    {
        // button, a change already under way, played without the clock, stage-start event
        { StageSelectPop.BUTTON_INPUT.NORMAL, false, false, true },
        { StageSelectPop.BUTTON_INPUT.NORMAL, true, false, false },
        { StageSelectPop.BUTTON_INPUT.NO_LIMIT, false, true, false },
        { StageSelectPop.BUTTON_INPUT.NO_LIMIT, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_button_chooses_the_stage_and_the_clock_and_only_an_accepted_normal_start_counts(
        StageSelectPop.BUTTON_INPUT button, bool changeUnderWay, bool endless, bool counted)
    {
        Open();
        if (changeUnderWay)
        {
            // Starting this change may itself add an entry, so the list is cleared and only what
            // the tap causes is compared.
            Switcher.toScene("SelectScene");
            changes.Clear();
        }

        Tap(Button(button));

        Assert.Equal(Stage, Pro.lastStageNo);
        Assert.Equal(endless, Pro.isEndless());
        Assert.Equal(Stage, (int)Store.data["lastStageNo"]!);
        // With a change under way the stage and the clock choice are still stored, but no
        // GameScene entry and no event follow.
        Assert.Equal(changeUnderWay ? [] : ["GameScene"], changes);
        Assert.Equal(counted ? ["stage 5 False"] : [], StageEvents);
        // The pop-up stays up while the scene changes.
        Assert.True(pop.Pop!.ActiveSelf);
    }

    [Fact]
    public void Taps_while_it_drops_in_do_nothing_and_the_drop_in_and_fade_out_follow_the_game_clock()
    {
        Time.TimeScale = 0f;
        pop.ShowWindow(Stage);
        Assert.True(Requested("PuressedSE"));
        var window = pop.AnimUIRect!;
        var raised = window.LocalPosition.Y;

        // At a time scale of 0 a whole second moves nothing, so both taps fall inside the drop-in.
        Host.RunSeconds(1f);
        Tap(Button(StageSelectPop.BUTTON_INPUT.NORMAL));
        Tap(Button(StageSelectPop.BUTTON_INPUT.CLOSE));
        Assert.True(pop.isPopAnimationNow);
        Assert.Equal(raised, window.LocalPosition.Y);
        Assert.Equal(1, Pro.lastStageNo);
        Assert.Empty(changes);
        Assert.Empty(StageEvents);

        Time.TimeScale = 1f;
        Host.RunSeconds(0.55f);
        Assert.False(pop.isPopAnimationNow);
        Assert.Equal(raised - 50f, window.LocalPosition.Y, 3);

        Tap(Button(StageSelectPop.BUTTON_INPUT.CLOSE));
        Time.TimeScale = 0f;
        Host.RunSeconds(1f);
        Assert.True(pop.Pop!.ActiveSelf);
        Time.TimeScale = 1f;
        Host.RunSeconds(0.3f);
        Assert.False(pop.Pop.ActiveSelf);
        // The fade-out leaves the group at full alpha once hidden, ready for the next opening.
        Assert.Equal(1f, pop.PopCanvasGroup!.Alpha);
        Assert.Empty(changes);
    }
}
