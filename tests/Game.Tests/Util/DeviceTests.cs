/*
 * Tests the device helpers: advertising id requests, vibration, the saved vibration switch and the
 * screen resolution. The helpers reach the platform through static service slots, which the
 * constructor fills with one recording fake, so most tests act and then compare the fake's call
 * list. Id callbacks and pulse sequences advance only when the world's host runs frames. The
 * vibrator keeps static state, so it is reset before and after each test.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Util.Device;

namespace Kurunoki.Game.Tests.Util;

public sealed class DeviceTests : IDisposable
{
    private readonly UtilWorld world = new();
    private readonly Fakes fakes = new();

    /// <summary>
    /// The world field is initialised before this body runs, so the fakes are installed into a
    /// world that already exists.
    /// </summary>
    public DeviceTests()
    {
        fakes.InstallAll();
        AndroidVibrator.Reset();
    }

    public void Dispose()
    {
        AndroidVibrator.Reset();
        world.Dispose();
    }

    [Fact]
    public void The_status_is_authorised_and_the_first_query_makes_one_persistent_object()
    {
        Assert.Equal(AdvertisingIdentifierAuthorisationStatus.Authorised, AdvertisingIdentifier.GetAuthorisationStatus());
        AdvertisingIdentifier.GetAuthorisationStatus();

        // Two status queries were made above, so a single holder shows that the second one reused
        // the first one's object.
        var holders = EngineObject.FindObjectsByType<AndroidAdvertisingIdentifier>();
        var holder = Assert.Single(holders);
        Assert.True(holder.GameObject.IsPersistent);
        Assert.Equal("__" + typeof(AndroidAdvertisingIdentifier).FullName, holder.Name);
    }

    [Theory]
    [InlineData(false, "ad-id")]
    [InlineData(true, "")]
    public void A_request_calls_back_once_in_the_next_frame_also_when_the_fetch_fails(bool fail, string expected)
    {
        if (fail)
        {
            fakes.AdvertisingId = () => throw new InvalidOperationException("no play services");
        }
        var answers = new List<string>();

        AdvertisingIdentifier.RequestAdvertisingId(answers.Add);
        Assert.Empty(answers);
        // Five frames are more than the answer needs, so a callback that fired again would show up
        // as a second entry. A failed fetch still answers, with an empty id, so the caller is not
        // left waiting.
        world.Host.RunFrames(5);

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void Overlapping_requests_each_hear_back_once()
    {
        var first = new List<string>();
        var second = new List<string>();

        AdvertisingIdentifier.RequestAdvertisingId(first.Add);
        AdvertisingIdentifier.RequestAdvertisingId(second.Add);
        world.Host.RunFrames(3);

        Assert.Single(first);
        Assert.Single(second);
        // Requests are not merged: each one does its own fetch, even while another is pending.
        Assert.Equal(2, fakes.AdvertisingIdFetches);
    }

    [Fact]
    public void The_desktop_form_answers_at_once() =>
        EditorAdvertisingIdentifier.Instance.RequestAdvertisingId(id => Assert.Equal("dummy-advertising-id", id));

    [Theory]
    [InlineData(true, true, "vibrate 3")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "")]
    public void The_short_pulse_needs_support_and_a_service_and_never_raises(bool support, bool service, string expected)
    {
        fakes.SupportsVibration = support;
        fakes.HasService = service;

        VibrationUtils.ShortVibration();

        // With no recorded calls the join gives an empty string, so an empty expectation means
        // that no pulse was sent.
        Assert.Equal(expected, string.Join(";", fakes.Calls));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 999 sends only the timed pulse, while 1000
    /// adds the default one after it.
    /// </summary>
    [Theory]
    [InlineData(999L, "vibrate 999")]
    [InlineData(1000L, "vibrate 1000;default vibration")]
    public void Long_pulses_add_the_default_vibration(long milliseconds, string expected)
    {
        VibrationUtils.Vibrate(milliseconds);
        Assert.Equal(expected, string.Join(";", fakes.Calls));
    }

    /// <summary>
    /// The cast value 1003 gives the same pulse of 10 as Strong1, and None sends nothing.
    /// </summary>
    [Theory]
    [InlineData(VibrationPattern.Strong1, "vibrate 10")]
    [InlineData((VibrationPattern)1003, "vibrate 10")]
    [InlineData(VibrationPattern.Week1, "vibrate 5")]
    [InlineData(VibrationPattern.LongStrong1, "vibrate 400")]
    [InlineData(VibrationPattern.None, "")]
    public void Single_pulse_patterns(VibrationPattern pattern, string expected)
    {
        AndroidVibrator.Vibrate(pattern);
        Assert.Equal(expected, string.Join(";", fakes.Calls));
    }

    [Fact]
    public void A_sequence_pauses_in_game_time_and_stops_while_time_is_frozen()
    {
        AndroidVibrator.Vibrate(VibrationPattern.VeryWeek3);
        // The first pulse is sent inside the call itself, before a frame has run; the later ones
        // wait for frames.
        Assert.Equal(["vibrate 1"], fakes.Calls);

        Time.TimeScale = 0f;
        world.Host.RunSeconds(1f);
        // A second's worth of frames at time scale 0 adds no pulse, so the pauses count scaled
        // time. Once the scale is 1 again the sequence carries on with its remaining five pulses.
        Assert.Single(fakes.Calls);

        Time.TimeScale = 1f;
        world.Host.RunSeconds(1.5f);
        Assert.Equal(["vibrate 1", "vibrate 1", "vibrate 1", "vibrate 1", "vibrate 2", "vibrate 2"], fakes.Calls);
    }

    [Fact]
    public void The_switch_is_on_when_absent_and_saved_at_once_when_written()
    {
        Assert.True(VibrationUtil.IsEnableVibration);

        VibrationUtil.IsEnableVibration = false;
        VibrationUtil.Short();
        VibrationUtil.Default();

        Assert.Empty(fakes.Calls);
        // The single statement comes from writing the switch. The two pulses asked for while it
        // was off reached neither the vibrator nor the database.
        Assert.Equal(1, world.Database.StatementCount);
        VibrationUtil.IsEnableVibration = true;
        VibrationUtil.Click();
        Assert.Equal(["vibrate 5"], fakes.Calls);
    }

    [Fact]
    public void The_screen_resolution_follows_the_window()
    {
        world.Host.Resize(720, 1280);
        Assert.Equal((720, 1280, 1f), (ScreenResolution.X, ScreenResolution.Y, ScreenResolution.Scale));
        world.Host.Resize(500, 900);
        Assert.Equal((500, 900), (ScreenResolution.X, ScreenResolution.Y));
        // At 500 by 900 the two classes part: ScreenResolution reports the window as it is, while
        // EditorScreenResolution gives 640 by 1120.
        Assert.Equal((640, 1120), (EditorScreenResolution.X, EditorScreenResolution.Y));
    }
}
