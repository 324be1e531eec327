/*
 * Plays interstitials through the ad manager against the fake provider and gathers every sign of
 * an end in one list. OnInterstitialClosed adds its result and detail to ends, and the request's
 * own callback adds "callback", so one comparison checks number and order: the notice first, then
 * the callback. The theory runs the different courses of a video into the same final checks; the
 * other tests cover the wait before it, overlapping requests, requests while the app is away and
 * late reports.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Every accepted video interstitial ends in exactly one closed notice and one callback, with the sound
/// and the ads back as they were, whatever the provider and the app do meanwhile.</summary>
public sealed class InterstitialVideoTests : AdsFixture
{
    private readonly List<string> ends = [];

    public InterstitialVideoTests()
    {
        Provider.InterstitialLoaded = true;
        Ads.OnInterstitialClosed += (result, detail) => ends.Add($"{result}/{detail}");
        // Gives the video an ad to hide and bring back. The call is then cleared, so a later
        // ShowBanner can only be the return.
        Ads.ShowFooter();
        Provider.Calls.Clear();
    }

    private void Play() => Ads.PlayInterstitial("SceneChange", () => ends.Add("callback"));

    /// <summary>
    /// Call this after Play: the video comes on screen only some frames later, once the pre-video
    /// animation has finished. By then the sound must be off and the footer hidden.
    /// </summary>
    private void UntilOnScreen()
    {
        Host.RunUntil(() => Provider.IsInterstitialOnScreen);
        Assert.True(SoundSuspended);
        Assert.Contains("HideBanner", Provider.Calls);
    }

    public static TheoryData<string, string, bool> Courses => new()
    {
        // how it goes, the closed notice, whether it counts as shown
        { "finished", "Finished/None", true },
        { "not loaded", "Failed/NoFill", false },
        { "failed to show", "Failed/Network", false },
        { "paused during it", "Finished/None", true },
        { "ended while away", "Finished/None", true },
        { "provider silent", "Failed/Unspecified", false },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void ItEndsOnceWithSoundAndAdsBack(string course, string notice, bool counted)
    {
        switch (course)
        {
            case "finished":
                Play();
                UntilOnScreen();
                Provider.EndInterstitial();
                break;
            case "not loaded":
                Provider.InterstitialLoaded = false;
                // The fake passes this on as the detail of a play it refuses, which makes the
                // expected notice Failed/NoFill.
                Provider.LastLoadError = VideoAdErrorDetail.NoFill;
                Play();
                Assert.DoesNotContain(Logs.Lines, l => l.Message.Contains("IS_PLY", StringComparison.Ordinal));
                break;
            case "failed to show":
                Play();
                UntilOnScreen();
                Provider.EndInterstitial(shown: false, VideoAdErrorDetail.Network);
                break;
            case "paused during it":
                Play();
                UntilOnScreen();
                Pause();
                Host.Step();
                Resume();
                // The app's return alone must not bring the sound back, because the video is still
                // on screen.
                Assert.True(SoundSuspended);
                Provider.EndInterstitial();
                break;
            case "ended while away":
                Play();
                UntilOnScreen();
                Pause();
                Provider.EndInterstitial();
                // The video is over, but the sound stays suspended until the app is in front
                // again.
                Assert.True(SoundSuspended);
                Resume();
                break;
            case "provider silent":
                Provider.Silent = true;
                Play();
                // Half a second before the limit the play still stands; one more second passes it
                // by half a second, and the manager ends the play itself, as the provider never
                // reports.
                Host.RunSeconds(AdManager.ProviderAnswerLimitSec - 0.5f);
                Assert.True(Ads.IsPlayingInterstitial);
                Host.RunSeconds(1f);
                break;
        }
        Host.Step();

        Assert.Equal([notice, "callback"], ends);
        Assert.False(Ads.IsPlayingInterstitial);
        Assert.False(SoundSuspended);
        // Only a video that was shown leaves an event, and its name carries the placement given to
        // PlayInterstitial.
        Assert.Equal(counted ? ["IS-SceneChange"] : [], Events);
        // Last throws when neither call was made, so even a video that was refused or never
        // answered has to end with the banner shown anew.
        Assert.Equal("ShowBanner", Provider.Calls.Last(c => c is "ShowBanner" or "HideBanner"));
        Assert.All(EngineObject.FindObjectsByType<BasePreInter>(includeInactive: true), p => Assert.True(p.IsCompleted));
    }

    [Fact]
    public void TheVideoWaitsForThePreVideoAnimationAndTheStoreIsSavedFirst()
    {
        var saved = 0;
        // An interstitial adds 1 and any other type 100, so a total of 1 proves a single notice of
        // the right type. It is read before a frame runs, so the notice comes within the play
        // call.
        Ads.OnBeforePlayVideoAd += type => saved += type == VideoAdType.Interstitial ? 1 : 100;
        Play();
        Assert.Equal(1, saved);
        // At 0.6 s the animation still holds the video back; at 0.9 s it has let it through.
        Host.RunSeconds(0.6f);
        Assert.False(Provider.IsInterstitialOnScreen);
        Host.RunSeconds(0.3f);
        Assert.True(Provider.IsInterstitialOnScreen);
        Provider.EndInterstitial();
    }

    [Fact]
    public void ARequestWhileOneIsPlayingOnlyCallsItsOwnCallerBack()
    {
        Play();
        var second = 0;
        Ads.PlayInterstitial("Other", () => second++);
        // The second caller hears back within its own call, with no closed notice and no second
        // request to the provider, and the first video plays on.
        Assert.Equal(1, second);
        Assert.Empty(ends);
        Assert.Single(Provider.Calls, "PlayInterstitial");
        UntilOnScreen();
        Provider.EndInterstitial();
        Assert.Equal(["Finished/None", "callback"], ends);
    }

    [Fact]
    public void ARequestWhileTheAppIsAwayEndsAtOnceAsFailed()
    {
        Pause();
        Play();
        Resume();
        // The provider was never asked, so this failure is the manager's own and carries the
        // detail None.
        Assert.Equal(["Failed/None", "callback"], ends);
        Assert.DoesNotContain("PlayInterstitial", Provider.Calls);
        Assert.False(SoundSuspended);
    }

    [Fact]
    public void ALateReportOfAnEndedVideoIsIgnored()
    {
        Play();
        UntilOnScreen();
        Provider.EndInterstitial();
        // Sent straight to the manager, because the fake's EndInterstitial would fail on its own
        // check that a video is on screen.
        Ads.DidPlayInterstitial(InterstitialResult.Finished, VideoAdErrorDetail.None);
        Assert.Equal(["Finished/None", "callback"], ends);
        // The late report must not count the video as shown a second time either.
        Assert.Single(Events);
    }
}
