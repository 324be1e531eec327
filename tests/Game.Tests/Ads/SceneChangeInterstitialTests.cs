/*
 * Checks when leaving a stage shows an interstitial and how the scene change waits for it. The
 * constructor loads an ad and enters GameScene, so in the first test the provider's clock, set
 * through AdSeconds, is what decides. LeaveTheStage makes one full trip to SelectScene and back,
 * ending an ad if it appears. The other tests drive the change themselves, to time the ad's start
 * or to leave the provider silent.
 */
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The scene-change interstitial: none in the first 180 s of the provider's clock nor within 180 s of the
/// last one, and the video 0.7 s after the next scene has loaded.</summary>
public sealed class SceneChangeInterstitialTests : AdsFixture
{
    public SceneChangeInterstitialTests()
    {
        Pro.Instance.ClearedStageCount = 3;
        Provider.InterstitialLoaded = true;
        ChangeTo("GameScene");
    }

    private bool LeaveTheStage()
    {
        Switcher.toScene("SelectScene");
        var shown = false;
        Host.RunUntil(() =>
        {
            if (Provider.IsInterstitialOnScreen)
            {
                shown = true;
                // Ended inside the wait because the scene change is held while the ad is on
                // screen.
                Provider.EndInterstitial();
            }
            return !Fader.isFading && !Switcher.IsSceneChanging && Switcher.currentScene is not null;
        });
        Host.RunUntil(() => !Fader.isFading);
        // Back in the stage, so the helper can be called again from the same starting point.
        ChangeTo("GameScene");
        return shown;
    }

    [Fact]
    public void NoneComesBefore180SecondsOfTheProvidersClockAndNoneWithin180SecondsOfTheLast()
    {
        // The limits include their end: 179.9 shows nothing and 180 does. That ad restarts the
        // count, so 359.9 is refused and 360 allowed.
        AdSeconds = 179.9;
        Assert.False(LeaveTheStage());
        AdSeconds = 180;
        Assert.True(LeaveTheStage());
        Assert.InRange(Ads.GetLastInterSec(), 0f, 0.01f);
        AdSeconds += 179.9;
        Assert.False(LeaveTheStage());
        AdSeconds += 0.1;
        Assert.True(LeaveTheStage());
    }

    [Fact]
    public void TheVideoStarts0Point7SecondsAfterTheNextSceneHasLoaded()
    {
        AdSeconds = 500;
        var selectStarts = StartsOf("SelectScene");
        Switcher.toScene("SelectScene");
        Host.RunUntil(() => SceneManager.GetActiveScene().Name == "SelectScene");
        // Unscaled time, so a change in the game's time scale cannot distort the measurement.
        var loaded = Time.UnscaledTime;
        Host.RunUntil(() => Provider.Calls.Contains("PlayInterstitial"));
        var waited = Time.UnscaledTime - loaded;

        // Counted in frame times from the frame that activates the scene, so within a frame of 0.7 s.
        Assert.InRange(waited, 0.7f - (1.1f / 30f), 0.7f + (1.1f / 30f));
        Host.RunUntil(() => Provider.IsInterstitialOnScreen);
        Provider.EndInterstitial();
        Host.RunUntil(() => !Switcher.IsSceneChanging && !Fader.isFading);
        // The scene must start exactly once, even though an ad ran in the middle of the change.
        Assert.Equal(selectStarts + 1, StartsOf("SelectScene"));
    }

    [Fact]
    public void AProviderThatNeverAnswersDoesNotHoldTheChangeForEver()
    {
        AdSeconds = 500;
        Provider.Silent = true;
        var selectStarts = StartsOf("SelectScene");
        Switcher.toScene("SelectScene");
        Host.RunUntil(() => Provider.Calls.Contains("PlayInterstitial"));
        // With no answer from the provider, the manager's own limit has to release the change; the
        // extra second takes the run past it.
        Host.RunSeconds(AdManager.ProviderAnswerLimitSec + 1f);
        Host.RunUntil(() => !Switcher.IsSceneChanging && !Fader.isFading);
        Assert.Equal("SelectScene", SceneManager.GetActiveScene().Name);
        Assert.Equal(selectStarts + 1, StartsOf("SelectScene"));
    }
}
