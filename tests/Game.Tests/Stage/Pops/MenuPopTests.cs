/*
 * Builds the pause menu anew for each test and works it as a finger would, by drags on the sliders
 * and taps on the buttons. Open shows the menu and waits out its drop-in, since input before that
 * is ignored. Results are read where a setting ends up: in Pro, in the sound manager, in the saved
 * store and in what is drawn. The menu stops the game's clock, so waiting is done in host time,
 * and the tests check when the clock may run again.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Scenes.Stage;
using Kurunoki.Game.Stage.Pops;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The pause menu over a stage: the volume sliders and what they save, the vibration switch, the way back
/// to the stage select, the outside pages and the pop-ups above it, all with the game's clock stopped.</summary>
public sealed class MenuPopTests : PopsFixture
{
    private const float W = MenuPopLayout.GaugeWidth;

    private readonly MenuPop menu;

    public MenuPopTests()
    {
        menu = MenuPopLayout.Build(PopLayer);
        Host.Step();
    }

    private void Open()
    {
        menu.ShowWindow();
        Host.RunSeconds(0.55f);
    }

    private GameObject Button(MenuPop.BUTTON_INPUT key) => menu.Buttons[(int)key]!;

    private GameObject Area(MenuPop.VOLUME_CONTROLLER k) => menu.VolumeControllerMoveAreas[(int)k]!;

    /// <summary>
    /// Measured from the gauge's left end, so it runs from 0 to W, while the drags give the
    /// finger's x from the screen centre.
    /// </summary>
    private float KnobX(MenuPop.VOLUME_CONTROLLER k) => menu.VolumeControllerTracks[(int)k]!.Transform.LocalPosition.X;

    private Vector4 Mask(MenuPop.VOLUME_CONTROLLER k) => menu.GaugeRectMasks[(int)k]!.Padding;

    private float Saved(string key) => (float)Store.data[key]!;

    /// <summary>
    /// The volume is x / W + 0.5, held between 0 and 1: W / 4 gives 0.75 and -W / 4 gives 0.25,
    /// while ±250 ends at the nearest limit.
    /// </summary>
    public static TheoryData<MenuPop.VOLUME_CONTROLLER, float, float> Drags => new()
    {
        // slider, finger's x from the screen centre, volume
        { MenuPop.VOLUME_CONTROLLER.BGM, -250f, 0f },
        { MenuPop.VOLUME_CONTROLLER.BGM, -W / 2, 0f },
        { MenuPop.VOLUME_CONTROLLER.BGM, 0f, 0.5f },
        { MenuPop.VOLUME_CONTROLLER.BGM, W / 4, 0.75f },
        { MenuPop.VOLUME_CONTROLLER.SE, W / 2, 1f },
        { MenuPop.VOLUME_CONTROLLER.SE, 250f, 1f },
        { MenuPop.VOLUME_CONTROLLER.SE, -W / 4, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_sets_the_volume_from_the_fingers_x_draws_knob_and_fill_there_and_saves_it(MenuPop.VOLUME_CONTROLLER slider, float x, float volume)
    {
        var other = slider == MenuPop.VOLUME_CONTROLLER.BGM ? MenuPop.VOLUME_CONTROLLER.SE : MenuPop.VOLUME_CONTROLLER.BGM;
        Open();

        DragTo(Area(slider), x);

        var bgm = slider == MenuPop.VOLUME_CONTROLLER.BGM;
        // One drag has to reach the setting, the sound manager and the store alike; one left out
        // would play or reload at another volume.
        Assert.Equal(volume, bgm ? Pro.volumeBGM : Pro.volumeSE, 3);
        Assert.Equal(volume, bgm ? SoundManager.Instance.volumeBGM.vol : SoundManager.Instance.volumeSE.vol, 3);
        Assert.Equal(volume, Saved(bgm ? "volumeBGM" : "volumeSE"), 3);
        Assert.Equal(W * volume, KnobX(slider), 2);
        // The fill is drawn by the mask's third padding value, which is minus the knob's distance:
        // at volume 0.75 it is -0.75 * W.
        Assert.Equal(new Vector4(0f, 0f, -W * volume, 0f), Mask(slider));
        // The slider not touched keeps its starting volume of 1, so its knob stays at the far end.
        Assert.Equal(1f, bgm ? Pro.volumeSE : Pro.volumeBGM);
        Assert.Equal(W, KnobX(other), 2);
    }

    [Fact]
    public void Opening_draws_the_saved_volumes_and_a_drag_while_it_drops_in_does_nothing()
    {
        // Changed before the menu is shown, because the knob and the fill take their places on
        // opening.
        Pro.ChangeVolumeBGM(0.3f);
        menu.ShowWindow();

        Assert.Equal(0.3f * W, KnobX(MenuPop.VOLUME_CONTROLLER.BGM), 2);
        Assert.Equal(-0.3f * W, Mask(MenuPop.VOLUME_CONTROLLER.BGM).Z, 2);
        // No time has passed since ShowWindow, so the menu is still dropping in. If the drag
        // counted, the volume would become 1.
        DragTo(Area(MenuPop.VOLUME_CONTROLLER.BGM), W / 2);
        Assert.Equal(0.3f, Pro.volumeBGM);
    }

    [Fact]
    public void A_gauge_without_width_never_saves_a_volume_that_is_not_a_number()
    {
        // A menu of its own, whose gauge is narrowed before it is shown.
        var fresh = MenuPopLayout.Build(PopLayer);
        ((RectTransform)fresh.VolumeControllerGauges[1]!.Transform).SizeDelta = new Vector2(0f, 28f);
        fresh.ShowWindow();
        Host.RunSeconds(0.55f);

        // On the centre line the volume would be 0 / 0.
        DragTo(fresh.VolumeControllerMoveAreas[1]!, 0f);

        // NaN passes through an ordinary clamp to 0..1, so the zero width has to be caught before
        // the division; volume and store both keep 1.
        Assert.Equal(1f, Pro.volumeBGM);
        Assert.Equal(1f, Saved("volumeBGM"));
        Assert.Contains(Logs.Lines, l => l.Message.Contains("the volume gauge has no width", StringComparison.Ordinal));
    }

    [Fact]
    public void Vibration_twice_returns_the_setting_and_its_picture_to_where_they_were()
    {
        Open();
        var on = menu.VibrationButtonObj[(int)MenuPop.VIBRATION.ON]!;
        var off = menu.VibrationButtonObj[(int)MenuPop.VIBRATION.OFF]!;
        Assert.True(Pro.IsVibration() && on.ActiveSelf && !off.ActiveSelf);

        Tap(Button(MenuPop.BUTTON_INPUT.VIBRATION));
        Assert.False(Pro.IsVibration());
        Assert.True(!on.ActiveSelf && off.ActiveSelf);
        Assert.Equal(0, (int)Store.data["discoverVibration"]!);

        Tap(Button(MenuPop.BUTTON_INPUT.VIBRATION));
        Assert.True(Pro.IsVibration() && on.ActiveSelf && !off.ActiveSelf);
        Assert.Equal(1, (int)Store.data["discoverVibration"]!);
    }

    [Fact]
    public void Stage_select_lets_the_clock_run_forgets_the_paused_sounds_and_goes_to_the_select()
    {
        Open();
        Assert.True(SoundManager.Instance.isPause);

        Tap(Button(MenuPop.BUTTON_INPUT.STAGE_SELECT));

        // Checked straight after the tap, before the scene change has run its course: a clock left
        // at 0 would carry over into the next scene.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SoundManager.Instance.isPause);
        // The paused sounds are dropped, not resumed, since they belong to the stage being left.
        Assert.Empty(SoundManager.Instance.pauseList);
        Host.RunUntil(() => !Switcher.IsSceneChanging && Switcher.currentScene?.Name == "SelectScene");
    }

    [Fact]
    public void The_outside_pages_open_with_the_menu_still_open_and_the_game_still_paused()
    {
        Open();

        Tap(Button(MenuPop.BUTTON_INPUT.TWITTER));
        Tap(Button(MenuPop.BUTTON_INPUT.REVIEW));
        Tap(Button(MenuPop.BUTTON_INPUT.OSUSUME));

        // The whole list is compared, in the order of the taps. It has two entries for three
        // buttons, because OSUSUME opens no address and shows the ad manager's wall instead.
        Assert.Equal(["open https://social.example.org/maker", "open http://127.0.0.1:1/api_v1/review.php?app_id=200"],
            Recorded.Calls.Where(c => c.StartsWith("open ", StringComparison.Ordinal)));
        Assert.True(Ads._is_disp_jishaWall);
        Assert.True(menu.Pop!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_clock_stands_still_under_the_menu_and_the_pop_ups_above_it_and_runs_once_the_menu_closes()
    {
        // Read before the menu opens, so that its drop-in counts as time in which the game must
        // not move.
        var start = GameTime;
        Open();
        Tap(Button(MenuPop.BUTTON_INPUT.SHARE));
        Host.RunSeconds(0.6f);
        Assert.True(menu.SharePop!.Pop!.ActiveSelf);
        Tap(menu.SharePop.Buttons[(int)SharePop.BUTTON_INPUT.CLOSE]!);
        Host.RunSeconds(0.3f);
        Assert.False(menu.SharePop.Pop.ActiveSelf);

        Tap(Button(MenuPop.BUTTON_INPUT.LINE_AT));
        Host.RunSeconds(0.6f);
        var lineAt = menu.LineAtPop!;
        Tap(lineAt.Buttons[(int)LineAtPop.BUTTON_INPUT.ADD]!);
        // ADD opens its page and leaves the pop-up standing; only CLOSE takes it away.
        Assert.True(lineAt.Pop!.ActiveSelf);
        Assert.Contains("open http://127.0.0.1:1/ml-friend?200-banner", Recorded.Calls);
        Tap(lineAt.Buttons[(int)LineAtPop.BUTTON_INPUT.CLOSE]!);
        Host.RunSeconds(0.3f);
        Assert.False(lineAt.Pop.ActiveSelf);
        Assert.True(menu.Pop!.ActiveSelf);
        // Closing a pop-up above the menu must not start the clock, because the menu beneath is
        // still open.
        Assert.Equal(0f, Time.TimeScale);
        // The waits so far add up to 0.55 + 0.6 + 0.3 + 0.6 + 0.3 = 2.35 seconds of host time,
        // with no game time gone by.
        Assert.Equal(start, GameTime, 6);

        Tap(Button(MenuPop.BUTTON_INPUT.CLOSE));
        // The clock runs from the tap on, before the menu has faded out, so game time moves on
        // during the wait that follows.
        Assert.Equal(1f, Time.TimeScale);
        Host.RunSeconds(0.3f);
        Assert.False(menu.Pop.ActiveSelf);
        Assert.True(GameTime > start);
    }
}
