/*
 * Drives the hint pop-up with taps and host time and reads the result from its frames, the saved
 * flags, the game's clock and the recorded calls. Build selects a stage and initialises the
 * pop-up, and Open shows it and waits out its opening; a test that needs hints unlocked sets the
 * flag before Build. The rewarded video is played by a test provider, which stays on screen until
 * EndRewarded names its ending. That lets a test look at the pop-up before, during and after the
 * video.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Scenes.Stage;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The hint pop-up as the stage scene uses it: its frames by the saved flags, its texts, and the rewarded
/// video behind VIEW with every way it can end, including a request the ad manager refuses.</summary>
public sealed class HintPopTests : PopsFixture
{
    /// <summary>
    /// Plain int constants, since they serve both as indexes into pop.Buttons and as attribute
    /// arguments.
    /// </summary>
    private const int Close = (int)HintPop.BUTTON_INPUT.CLOSE;
    private const int View = (int)HintPop.BUTTON_INPUT.VIEW;
    private const int DontWatch = (int)HintPop.BUTTON_INPUT.DONT_WATCH;

    private HintPop pop = null!;

    private HintPop Build(HintPop.POP_TYPE type, int stage = 1)
    {
        // The stage has to be selected before Init, which picks the hint texts by the selected
        // stage.
        Pro.ChangeSelectStageNo(stage);
        pop = HintPopLayout.Build(PopLayer, type);
        pop.Init(type);
        Host.Step();
        return pop;
    }

    private void Open()
    {
        pop.ShowWindow();
        // Host time, not game time: the pop-up stops the game's clock, and its opening must still
        // play to the end.
        Host.RunSeconds(0.55f);
    }

    private GameObject Button(int key) => pop.Buttons[key]!;

    /// <summary>
    /// Released and Locked are not each other's opposite. With both frames showing, or neither,
    /// both are false, which is why the opening test checks the two of them.
    /// </summary>
    private bool Released => pop.ReleasedFrame!.ActiveSelf && Button(Close).ActiveSelf && !pop.UnopenedFrame!.ActiveSelf;

    private bool Locked => pop.UnopenedFrame!.ActiveSelf && !pop.ReleasedFrame!.ActiveSelf && !Button(Close).ActiveSelf;

    private bool FailureShown(AdFailurePop.FRAME frame) => pop.AdFailurePop!.Pop!.ActiveSelf && pop.AdFailurePop.Frames[(int)frame]!.ActiveSelf;

    /// <summary>
    /// Slot 0 holds no button, as in the other one-based lists.
    /// </summary>
    private bool AllHitsOn => pop.ButtonImages.Skip(1).All(i => i!.RaycastTarget);

    private int Errors => Logs.Lines.Count(l => l.Level == Engine.Diagnostics.LogLevel.Error);

    private int Unique(string name) => Recorded.Calls.Count(c => c == "unique " + name);

    /// <summary>
    /// Each kind has its own flag: a cat pop-up with only the item hints unlocked still opens
    /// locked, and the other way round.
    /// </summary>
    public static TheoryData<HintPop.POP_TYPE, bool, bool, bool> Flags => new()
    {
        // kind, cat hints unlocked, item hints unlocked, opens on the released frame
        { HintPop.POP_TYPE.CAT, false, false, false },
        { HintPop.POP_TYPE.CAT, true, false, true },
        { HintPop.POP_TYPE.ITEM, true, false, false },
        { HintPop.POP_TYPE.ITEM, false, true, true },
        { HintPop.POP_TYPE.CAT, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void It_opens_on_the_frame_the_stage_and_kind_have_earned_and_pauses_the_game(HintPop.POP_TYPE type, bool cats, bool items, bool released)
    {
        if (cats)
        {
            Pro.SetStageCatHintStat(1);
        }
        if (items)
        {
            Pro.SetStageItemHintStat(1);
        }
        Build(type);
        var before = GameTime;

        Open();

        Assert.Equal(released, Released);
        Assert.Equal(!released, Locked);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(SoundManager.Instance.isPause);
        // Two more seconds of frames show that the game time really stands still, beyond the time
        // scale reading 0.
        Host.RunSeconds(2f);
        Assert.Equal(before, GameTime);
    }

    /// <summary>
    /// A saved stage number of 0 must give the same hints as stage 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_texts_come_from_the_stages_hint_rows_with_at_signs_as_line_breaks(int savedStage)
    {
        LoadAtlas("resources_stagecat_sprite");
        var cats = Build(HintPop.POP_TYPE.CAT, savedStage);
        Assert.Equal("ソファのクッションに\nまぎれているよ", cats.Texts[3]!.Value);
        Assert.Equal(6, cats.Texts.Count(t => t is not null && t.Value.Length > 0));
        // Each row shows the first stage's own cat, cut from its picture.
        for (var n = 1; n < cats.ItemImages.Length; n++)
        {
            Assert.True(cats.ItemImages[n]!.Enabled);
            Assert.Same(SpriteDataMaster.Instance.getStageCat("Cat_CAFE_" + n), cats.ItemImages[n]!.Sprite);
        }

        var items = Build(HintPop.POP_TYPE.ITEM, savedStage);
        Assert.Equal("テーブルの下に\nねこじゃらし", items.Texts[2]!.Value);
        // Slot 0 plus three items.
        Assert.Equal(4, items.Texts.Length);
    }

    [Fact]
    public void A_target_without_a_hint_row_shows_the_missing_hint_text_and_a_second_init_changes_nothing()
    {
        Pro.ChangeSelectStageNo(2);
        pop = HintPopLayout.Build(PopLayer, HintPop.POP_TYPE.CAT);
        // The six cats use slots 1 to 6, so eight slots make room for a seventh cat, for which the
        // stage has no hint row.
        var extra = new Text?[8];
        pop.Texts.CopyTo(extra, 0);
        extra[7] = pop.Texts[1]!.GameObject.Transform.Parent!.GameObject.AddComponent<Text>();
        pop.Texts = extra;
        // The images grow along with the texts, and the null at the end must not stop Init.
        pop.ItemImages = [.. pop.ItemImages, null];

        pop.Init(HintPop.POP_TYPE.CAT);
        // The second call asks for the other kind on purpose: had it any effect, popType and the
        // texts checked below would change.
        pop.Init(HintPop.POP_TYPE.ITEM);

        Assert.Equal(HintPop.MissingHintText, pop.Texts[7]!.Value);
        Assert.Equal("すべり台の\n下をのぞいてみて", pop.Texts[1]!.Value);
        Assert.Equal((int)HintPop.POP_TYPE.CAT, pop.popType);
        Assert.Contains(Logs.Lines, l => l.Message.Contains("no hint text for PARK cat 7", StringComparison.Ordinal));
    }

    public static TheoryData<HintPop.POP_TYPE, RewardedAdResult> Endings => new()
    {
        { HintPop.POP_TYPE.CAT, RewardedAdResult.Finished },
        { HintPop.POP_TYPE.ITEM, RewardedAdResult.Finished },
        { HintPop.POP_TYPE.CAT, RewardedAdResult.Canceled },
        { HintPop.POP_TYPE.ITEM, RewardedAdResult.Failed },
        { HintPop.POP_TYPE.CAT, RewardedAdResult.Timeout },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_video_unlocks_only_when_finished_and_otherwise_shows_why_with_the_hints_still_locked(HintPop.POP_TYPE type, RewardedAdResult result)
    {
        Build(type);
        Open();
        // Set before the tap, so that the provider has a video to play when VIEW asks for one.
        Provider.RewardedLoaded = true;

        Tap(Button(View));
        Assert.True(Provider.IsRewardedOnScreen);
        Assert.Contains("PlayRewardedAd", Provider.Calls);
        Assert.False(AllHitsOn);
        // With the hits off during the video this tap must do nothing: the pop-up stays up and no
        // closing animation starts.
        Tap(Button(DontWatch));
        Assert.True(pop.Pop!.ActiveSelf && !pop.isPopAnimationNow);

        Provider.EndRewarded(result);
        Host.Step();

        Assert.True(AllHitsOn);
        // The end of the video returns the player to the pop-up, not to the game, so the clock
        // still stands.
        Assert.Equal(0f, Time.TimeScale);
        var flag = type == HintPop.POP_TYPE.CAT ? Pro.GetStageCatHintStat(1) : Pro.GetStageItemHintStat(1);
        var unlockEvent = type == HintPop.POP_TYPE.CAT ? "hint-001-001" : "ItemHint-001";
        switch (result)
        {
            case RewardedAdResult.Finished:
                Assert.True(Released);
                Assert.True(flag > 0);
                Assert.Equal(1, Unique(unlockEvent));
                Assert.False(pop.AdFailurePop!.Pop!.ActiveSelf);
                break;
            // Canceled, Failed and Timeout all leave the hints locked. Only Canceled shows the
            // INTERRUPTION frame; the other two show FAILURE.
            default:
                Assert.True(Locked);
                Assert.Equal(0, flag);
                Assert.Equal(0, Unique(unlockEvent));
                Assert.True(FailureShown(result == RewardedAdResult.Canceled ? AdFailurePop.FRAME.INTERRUPTION : AdFailurePop.FRAME.FAILURE));
                break;
        }
    }

    [Fact]
    public void A_refused_request_gives_the_buttons_back_shows_the_failure_and_leaves_no_handler_behind()
    {
        Build(HintPop.POP_TYPE.CAT);
        Open();
        Provider.RewardedLoaded = true;
        // Another caller's video is already under way, so the manager refuses this one without its closed event.
        Ads.PlayRewardedAd("Other", null);

        Tap(Button(View));

        Assert.True(AllHitsOn);
        Assert.True(FailureShown(AdFailurePop.FRAME.FAILURE));
        Assert.True(Locked);
        // This ends the other caller's video. A handler left over from the refused request would
        // take it as its own and unlock the hints.
        Provider.EndRewarded(RewardedAdResult.Finished);
        Host.Step();
        Assert.Equal(0, Pro.GetStageCatHintStat(1));

        // Once the notice is closed, the player can ask again and this time earn the hints.
        Host.RunSeconds(0.55f);
        // Button 1 closes the notice. The waits around it cover the notice's opening and closing,
        // after which VIEW can be tapped again.
        Tap(pop.AdFailurePop!.Buttons[1]!);
        Host.RunSeconds(0.3f);
        Tap(Button(View));
        Provider.EndRewarded(RewardedAdResult.Finished);
        Assert.True(Released);
    }

    [Fact]
    public void A_pop_up_that_goes_while_its_video_runs_is_not_called_when_the_video_ends()
    {
        Build(HintPop.POP_TYPE.CAT);
        Open();
        Provider.RewardedLoaded = true;
        Tap(Button(View));

        // Counted before the pop-up is destroyed, so an error logged by a late callback on it
        // shows as a difference.
        var errors = Errors;
        EngineObject.Destroy(pop.GameObject);
        Host.Step();
        Provider.EndRewarded(RewardedAdResult.Finished);
        Host.Step();

        Assert.Equal(0, Pro.GetStageCatHintStat(1));
        Assert.Equal(errors, Errors);
    }

    /// <summary>
    /// Each frame has its own way out: DONT_WATCH on the locked one, CLOSE on the released one.
    /// </summary>
    [Theory]
    [InlineData(false, DontWatch)]
    [InlineData(true, Close)]
    public void Closing_gives_the_game_its_clock_and_its_sounds_back_as_the_fade_starts(bool unlocked, int key)
    {
        if (unlocked)
        {
            Pro.SetStageCatHintStat(1);
        }
        Build(HintPop.POP_TYPE.CAT);
        Open();
        var before = GameTime;

        Tap(Button(key));

        // Read right after the tap, while the fade is still running: clock and sounds must already
        // be back. The next 0.3 seconds then let the fade finish.
        Assert.True(pop.isPopAnimationNow);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SoundManager.Instance.isPause);
        Host.RunSeconds(0.3f);
        Assert.False(pop.Pop!.ActiveSelf);
        Assert.True(GameTime > before);
    }
}
