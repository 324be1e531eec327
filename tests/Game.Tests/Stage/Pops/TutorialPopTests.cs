/*
 * Plays the tutorial pop-up through its four pages by tapping its panel, and checks what opening
 * and closing do to the clock, the saved progress and the sound effects. ShowWindow sets the time
 * scale to 0, so the pop-up's fades and marker run on real time, which Host.RunSeconds advances
 * while Time.TimeSinceStart stands still. A page accepts a tap about 1 s after it was turned, so
 * the tests wait 1.1 s before a tap meant to count. The tap after page 4 restores the time scale
 * at once and then fades the window out.
 */
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Scenes.Stage;
using Kurunoki.Game.Stage.Pops;
using Kurunoki.Game.Stage.Tutorial;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The tutorial opens on page 1, marks itself seen at once and pauses the game; taps turn the pages once
/// the marker blinks, and a tap after page 4 closes it and lets the game run again.</summary>
public sealed class TutorialPopTests : TutorialWorld
{
    private readonly TutorialPop tutorial;

    public TutorialPopTests()
    {
        tutorial = TutorialPopLayout.Build(Layer);
        Host.Step();
    }

    private void TapPanel() => Tap(tutorial.Pop!);

    /// <summary>
    /// Null when the image is switched off, so a sprite left on a hidden image does not pass for
    /// the page's picture.
    /// </summary>
    private string? Picture => tutorial.ExplanationBoxImage!.Enabled ? tutorial.ExplanationBoxImage.Sprite?.Name : null;

    [Fact]
    public void OpeningShowsPageOneMarksTheTutorialSeenAndPausesTheGame()
    {
        Assert.False(Progress.isTutorialEnd());
        tutorial.ShowWindow();

        Assert.True(tutorial.Pop!.ActiveSelf);
        Assert.Equal(1, tutorial.pageNo);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Requested(TutorialPop.TurnSound));
        Assert.True(Restart().isTutorialEnd(), "saved at the opening, so quitting now still counts");

        var before = Time.TimeSinceStart;
        // The fade lasts 0.4 s; at half of it the out-quad curve gives 1 - 0.5 * 0.5 = 0.75. The
        // next wait brings the total to 0.45 s, past its end.
        Host.RunSeconds(0.2f);
        // Halfway through the out-quad fade.
        Assert.Equal(0.75f, tutorial.popCanvas!.Alpha, 0.02f);
        Host.RunSeconds(0.25f);
        Assert.Equal(1f, tutorial.popCanvas.Alpha);
        Assert.False(tutorial.isPopAnimationNow);
        Assert.True(Requested(TutorialPop.OpenVoice));
        Assert.Equal(before, Time.TimeSinceStart);
    }

    [Fact]
    public void TapsTurnThePagesOnlyOnceTheMarkerBlinksAndTheFourthClosesThePopUp()
    {
        tutorial.ShowWindow();
        // Comes right after the opening, before the marker has appeared, and must not turn the
        // page.
        TapPanel();
        Assert.Equal(1, tutorial.pageNo);

        // Each round taps twice: about 0.5 s after the last turn, which is ignored, and again
        // after 0.5 s more, which turns the page. The frames used by the first tap help carry the
        // second past the 1 s mark.
        for (var page = 2; page <= 4; page++)
        {
            Host.RunSeconds(0.5f);
            TapPanel();
            Assert.Equal(page - 1, tutorial.pageNo);
            Host.RunSeconds(0.5f);
            TapPanel();
            Assert.Equal(page, tutorial.pageNo);
        }

        Host.RunSeconds(1.1f);
        // Taken while the game is still paused, so any later growth of the clock comes from the
        // closing tap onwards.
        var clock = Time.TimeSinceStart;
        Assert.Equal(0f, Time.TimeScale);
        TapPanel();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(tutorial.Pop!.ActiveSelf, "fading out");
        Host.RunSeconds(0.3f);
        Assert.False(tutorial.Pop.ActiveSelf);
        Assert.False(tutorial.isPopAnimationNow);
        Assert.True(Time.TimeSinceStart > clock, "the stage clock runs again from the start of the fade");
    }

    [Fact]
    public void EachPageShowsItsPictureAndOnlyItsOwnFrameAndFinger()
    {
        tutorial.ShowWindow();
        for (var page = 1; page <= 4; page++)
        {
            // Page 1 is already showing after ShowWindow; a tap is needed only to reach pages 2 to
            // 4.
            if (page > 1)
            {
                Host.RunSeconds(1.1f);
                TapPanel();
            }
            Assert.Equal(TutorialPop.PicturePrefix + page + TutorialPop.PictureSuffix, Picture);
            for (var n = 1; n <= 4; n++)
            {
                Assert.Equal(n == page, tutorial.Frames[n]!.ActiveSelf);
                // Pages without a finger hold null here, as the last two checks of this test
                // confirm for OMAKE and HINT.
                if (tutorial.Fingers[n] is { } finger)
                {
                    Assert.Equal(n == page, finger.GameObject.ActiveSelf);
                }
            }
        }
        Assert.IsType<TutorialSeekFinger>(tutorial.Fingers[(int)TutorialPop.PAGE_NAME.SEEK_CAT]);
        Assert.IsType<TutorialPinchFinger>(tutorial.Fingers[(int)TutorialPop.PAGE_NAME.PINCH]);
        Assert.Null(tutorial.Fingers[(int)TutorialPop.PAGE_NAME.OMAKE]);
        Assert.Null(tutorial.Fingers[(int)TutorialPop.PAGE_NAME.HINT]);
    }

    [Fact]
    public void TheMarkerIsHiddenForASecondAfterATurnThenBlinksWithAPeriodOfOneSecond()
    {
        tutorial.ShowWindow();
        var marker = tutorial.Pagination!;
        Host.RunSeconds(0.9f);
        Assert.False(marker.ActiveSelf);
        Assert.True(tutorial.isTextDelay);

        // Sampled a few frames clear of each switch: on for half a second, off for half, from 1 s after the turn.
        var seen = new List<bool>();
        // Frames since the opening: 0.9 s is 27 frames at 30 a second. The marker is on from 30 to
        // 45 and from 60 to 75 and off in between, so 33 and 42 see it on, 50 and 57 off.
        var frame = 27;
        foreach (var at in new[] { 33, 42, 50, 57, 63, 72, 80, 87 })
        {
            Host.RunFrames(at - frame);
            frame = at;
            seen.Add(marker.ActiveSelf);
        }
        Assert.False(tutorial.isTextDelay);
        Assert.Equal([true, true, false, false, true, true, false, false], seen);
    }

    [Fact]
    public void OpenedAgainAfterClosingItStartsOnPageOne()
    {
        tutorial.ShowWindow();
        // The first three taps turn to pages 2, 3 and 4 and the fourth closes; the 0.3 s below
        // lets the fade-out end before reopening.
        for (var page = 1; page <= 4; page++)
        {
            Host.RunSeconds(1.1f);
            TapPanel();
        }
        Host.RunSeconds(0.3f);

        tutorial.ShowWindow();
        Host.RunSeconds(0.5f);
        Assert.True(tutorial.Pop!.ActiveSelf);
        Assert.Equal(1, tutorial.pageNo);
        Assert.Equal(TutorialPop.PicturePrefix + 1 + TutorialPop.PictureSuffix, Picture);
    }

    [Fact]
    public void ClosingResumesTheEffectsPausedAtTheOpening()
    {
        Sound.loadSE(Kurunoki.Game.Framework.Progress.Pro.BUNDLE_NAME_SE_DEF);
        // Loading spans frames, so the effect is played only once its bundle is in.
        Host.RunUntil(() => Sound.isLoaded(Kurunoki.Game.Framework.Progress.Pro.BUNDLE_NAME_SE_DEF));
        Sound.playSE("TimeUpSE");
        Host.RunFrames(2);
        // The channel is held from here on, so the final check proves that this same sound
        // resumes, already at the closing tap and not after the fade.
        var channel = Sound.seSources.Single(s => s.Clip?.Name == "TimeUpSE");
        Assert.True(channel.IsPlaying);

        tutorial.ShowWindow();
        Assert.False(channel.IsPlaying);
        for (var page = 1; page <= 4; page++)
        {
            Host.RunSeconds(1.1f);
            TapPanel();
        }
        Assert.True(channel.IsPlaying);
    }
}
