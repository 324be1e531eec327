/*
 * Drives a rating pop-up, built anew for each test case on the fixture's layer, by taps and
 * stepped frames. ShowWindow starts a drop-in during which taps are ignored, so a test that needs
 * its answer taken first calls Open or waits the same 0.55 s. Results are read from reviewStep,
 * the active panels and buttons, the buttons' scales and the calls kept in Recorded.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Scenes.Select;
using Kurunoki.Game.Tests.Stage.Pops;
using Key = Kurunoki.Game.Menu.Select.ReviewPop.BUTTON_INPUT;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The rating prompt's three steps tapped through as a player would: the question, the review request that
/// opens the store page, the thanks that closes; its breathing yes-buttons and its opening on real time.</summary>
public sealed class ReviewPopTests : PopsFixture
{
    private const string ReviewPage = "open http://127.0.0.1:1/api_v1/review.php?app_id=200";

    private readonly ReviewPop pop;

    public ReviewPopTests()
    {
        pop = ReviewPopLayout.Build(PopLayer);
        Host.Step();
    }

    private GameObject Button(Key key) => pop.Buttons[(int)key]!;

    /// <summary>
    /// Waits past the drop-in and checks that it has ended, because a tap made sooner would be
    /// ignored and the step would stay at 1.
    /// </summary>
    private void Open()
    {
        pop.ShowWindow();
        Host.RunSeconds(0.55f);
        Assert.False(pop.isPopAnimationNow);
    }

    /// <summary>
    /// Reads ActiveInHierarchy, so a button that is itself active but sits under a hidden panel
    /// does not count as shown.
    /// </summary>
    private Key[] Shown() =>
        [.. Enum.GetValues<Key>().Where(k => k != Key.NONE && Button(k).ActiveInHierarchy)];

    public static TheoryData<Key[], int, Key[], int> Paths => new()
    {
        // keys tapped, step, buttons shown, store pages opened
        { [], 1, [Key.FUNNY, Key.SUBTLE], 0 },
        { [Key.FUNNY], 2, [Key.REVIEW, Key.DO_NOT], 0 },
        { [Key.FUNNY, Key.REVIEW], 3, [Key.CLOSE], 1 },
        { [Key.FUNNY, Key.DO_NOT], 3, [Key.CLOSE], 0 },
        { [Key.SUBTLE], 3, [Key.CLOSE], 0 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_answer_leads_to_its_step_with_that_steps_panel_and_buttons_only(Key[] taps, int step, Key[] shown, int pages)
    {
        Open();

        foreach (var key in taps)
        {
            Tap(Button(key));
        }

        Assert.Equal(step, pop.reviewStep);
        // Panels are numbered like the steps, from 1, so exactly the one whose index equals the
        // step may be visible.
        for (var f = 1; f <= 3; f++)
        {
            Assert.Equal(f == step, pop.Frames[f]!.ActiveInHierarchy);
        }
        Assert.Equal(shown.Order(), Shown().Order());
        // An exact count catches a store page opened twice as well as one not opened.
        Assert.Equal(pages, Recorded.Calls.Count(c => c == ReviewPage));
        Assert.True(pop.Pop!.ActiveSelf);
    }

    [Fact]
    public void Close_in_the_thanks_step_fades_it_out_and_a_tap_while_it_drops_in_is_ignored()
    {
        pop.ShowWindow();
        // No wait comes before this tap, so it lands during the drop-in and the step stays at 1;
        // the same tap after 0.55 s leads to step 3.
        Tap(Button(Key.SUBTLE));
        Assert.Equal(1, pop.reviewStep);
        Host.RunSeconds(0.55f);
        Tap(Button(Key.SUBTLE));

        Tap(Button(Key.CLOSE));
        Assert.True(pop.isPopAnimationNow);
        Host.RunSeconds(0.3f);

        Assert.False(pop.Pop!.ActiveSelf);
        Assert.False(pop.isPopAnimationNow);
        // The group is opaque again once hidden, so the fade does not leave it transparent for a
        // later opening.
        Assert.Equal(1f, pop.PopCanvasGroup!.Alpha);
        Assert.DoesNotContain(ReviewPage, Recorded.Calls);
    }

    [Fact]
    public void Opening_purrs_drops_in_on_real_time_and_breathes_the_two_yes_buttons_on_game_time()
    {
        var funny = Button(Key.FUNNY).Transform;
        var review = Button(Key.REVIEW).Transform;
        // With game time stopped, the drop-in can end only if it runs on real time, while the
        // breathing must stay at scale 1.
        Time.TimeScale = 0f;

        pop.ShowWindow();
        Assert.Contains(SoundManager.Instance.QueuedEffects, e => e.Name == "CatCollectSE");
        Host.RunSeconds(0.55f);
        Assert.False(pop.isPopAnimationNow);
        Assert.Equal(1f, funny.LocalScale.X);

        Time.TimeScale = 1f;
        Host.RunSeconds(1f);
        // One breath takes 2 s: from 1 down to 0.9 in the first second and back in the next, so
        // the third second ends at 0.9 again.
        Assert.Equal(0.9f, funny.LocalScale.X, 2);
        Assert.Equal(0.9f, funny.LocalScale.Y, 2);
        Host.RunSeconds(1f);
        Assert.Equal(1f, funny.LocalScale.X, 2);
        Host.RunSeconds(1f);
        Assert.Equal(0.9f, funny.LocalScale.X, 2);

        // The request step's button breathes along with it; the others keep still.
        Tap(Button(Key.FUNNY));
        Host.RunSeconds(0.5f);
        // The upper bound of 0.99 leaves out the resting scale of 1, so a button that does not
        // breathe fails here.
        Assert.InRange(review.LocalScale.X, 0.9f, 0.99f);
        Assert.Equal(1f, Button(Key.DO_NOT).Transform.LocalScale.X);
        Assert.Equal(1f, Button(Key.SUBTLE).Transform.LocalScale.X);
    }
}
