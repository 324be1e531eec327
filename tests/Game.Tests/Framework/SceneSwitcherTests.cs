/*
 * Drives scene changes from the request to the end of the fade: which requests are accepted, how
 * long the opt-in gate may hold a change, and when an interstitial comes between two scenes. A
 * change runs over many frames and its fade outlasts it, so tests step the host until
 * IsSceneChanging and isFading have cleared. The ad tests bind a StandInAds and set the cleared
 * stages and the seconds since the last ad, which feed the rule in
 * MainEngine.InterAdCheckCallback.
 */
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Framework;

public sealed class SceneSwitcherTests : FrameworkFixture
{
    [Fact]
    public void ChangeLoadsTheSceneStartsItsControllerOnceAndFadesOut()
    {
        ChangeTo("TitleScene");
        Assert.Equal("TitleScene", SceneManager.GetActiveScene().Name);
        var title = Scene!;
        // The start-up gate and the change routine both reach the first controller; it starts once.
        Host.RunSeconds(3f);
        Assert.Equal(1, title.StartCount);
        Assert.Equal(2, Switcher.checkStartUp);
        ChangeTo("SelectScene");
        Assert.Equal(1, StartsOf("SelectScene"));
        Assert.False(Fader.isFading);
        Assert.False(Fader.Loading!.IsShown);
    }

    [Fact]
    public void RequestsDuringAChangeOrAFadeAreRefused()
    {
        ChangeTo("TitleScene");
        Switcher.toScene("SelectScene");
        // One step lets the change begin, so the next request is refused with the name of the
        // scene being loaded. Once the change is over, the fade alone is enough to refuse another,
        // with a different log line.
        Host.Step();
        Switcher.toScene("GameScene");
        Assert.True(Logs.Contains("toScene() @ シーン呼び出し中: SelectScene"));
        Host.RunUntil(() => !Switcher.IsSceneChanging);
        Assert.True(Fader.isFading);
        Switcher.toScene("GameScene");
        Assert.True(Logs.Contains("toScene() @ フェード中"));
        Host.RunUntil(() => !Fader.isFading);
        Assert.Equal("SelectScene", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void AnAcceptedChangeUnfreezesTimeAndARefusedOneLeavesItFrozen()
    {
        ChangeTo("TitleScene");
        Switcher.toScene("SelectScene");
        Host.Step();
        // Time is frozen while a change runs, and the refused request must leave it so. The second
        // freeze comes when nothing is running, and there the accepted change sets the scale back
        // to 1.
        Time.TimeScale = 0f;
        Switcher.toScene("GameScene");
        Assert.Equal(0f, Time.TimeScale);
        Time.TimeScale = 1f;
        Host.RunUntil(() => !Fader.isFading);
        Time.TimeScale = 0f;
        ChangeTo("GameScene");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("GameScene", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void APendingOptInGateIsBoundedAndTheChangeEnds()
    {
        // The gate is never completed in this test, so only the limit of 2 lets the change go on.
        // The controller still starts once, and the log tells of the timeout.
        MyOptIn.Instance.SetCompleted(false);
        Switcher.OptInWaitLimit = 2f;
        ChangeTo("TitleScene");
        Assert.Equal(1, Scene!.StartCount);
        Assert.True(Logs.Contains("opt-in gate did not complete"));
    }

    public static TheoryData<bool, bool, bool, string> InterstitialKinds => new()
    {
        // video loaded, rectangle loaded, review mode, expected path
        { true, true, false, "MOVIE" },
        { false, true, false, "WEBVIEW" },
        { false, false, false, "none" },
        { true, true, true, "none" },
    };

    [Theory]
    [MemberData(nameof(InterstitialKinds))]
    public void TheInterstitialDecisionPicksVideoThenStaticThenNone(bool video, bool rectangle, bool review, string expected)
    {
        var ads = new StandInAds { IsInterstitialLoaded = video, IsRectangleLoaded = rectangle };
        Ads.Bind(ads, ads, ads);
        Ads.SetReviewMode(review);
        // Three cleared stages and the 200 seconds set below satisfy the rule for going from
        // GameScene to SelectScene, so only the loaded ads and the review mode decide the path.
        Pro.Instance.ClearedStageCount = 3;
        ChangeTo("GameScene");
        AdSeconds = 200;
        Switcher.toScene("SelectScene");
        switch (expected)
        {
            case "MOVIE":
                // The video plays with SelectScene already active and the fader held at full alpha
                // until the ad ends. The static ad gets a scene of its own instead, which has to
                // be stopped before the change can reach SelectScene.
                Host.RunUntil(() => ads.IsShowing);
                Assert.Equal("SelectScene", SceneManager.GetActiveScene().Name);
                Host.RunFrames(5);
                Assert.Equal(1f, Fader.Alpha);
                ads.End();
                break;
            case "WEBVIEW":
                Host.RunUntil(() => Switcher.interAdScene?.IsShowingInterAd() == true);
                Assert.Equal(SceneController.InterstitialSceneName, SceneManager.GetActiveScene().Name);
                Switcher.interAdScene!.interAdMC!._stop();
                break;
        }
        Host.RunUntil(() => !Fader.isFading && !Switcher.IsSceneChanging && Switcher.currentScene is not null);
        Host.RunUntil(() => !Fader.isFading);
        Assert.Equal("SelectScene", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, StartsOf("SelectScene"));
        // Without an ad the counter holds both changes, to GameScene and to SelectScene. A shown
        // ad of either kind leaves it at 0.
        Assert.Equal(expected == "none" ? 2 : 0, Switcher.sceneChangeCnt);
        Assert.Equal(expected == "MOVIE" ? 1 : 0, ads.Plays);
    }

    /// <summary>
    /// The first row meets the rule: GameScene to SelectScene, at least 3 cleared stages, at least
    /// 180 seconds and no skip. The next three each break one number or flag, for example 179.9
    /// seconds, and the rest use other scene pairs.
    /// </summary>
    public static TheoryData<string, string, int, double, bool, bool> InterAdRules => new()
    {
        { "GameScene", "SelectScene", 3, 180.0, false, true },
        { "GameScene", "SelectScene", 3, 179.9, false, false },
        { "GameScene", "SelectScene", 2, 500.0, false, false },
        { "GameScene", "SelectScene", 3, 500.0, true, false },
        { "TitleScene", "SelectScene", 5, 500.0, false, false },
        { "GameScene", "TitleScene", 5, 500.0, false, false },
        { "SelectScene", "GameScene", 5, 500.0, false, false },
        { "SelectScene", "OmakeScene", 5, 500.0, false, false },
    };

    [Theory]
    [MemberData(nameof(InterAdRules))]
    public void TheSceneChangeRule(string before, string next, int cleared, double seconds, bool skip, bool expected)
    {
        var ads = new StandInAds();
        Ads.Bind(ads, ads, ads);
        Pro.Instance.ClearedStageCount = cleared;
        Pro.Instance.interAdSkip = skip;
        AdSeconds = seconds;
        Assert.Equal(expected, MainEngine.InterAdCheckCallback(before, next));
        // The skip flag is used up by the check whatever the answer, so it holds back one change
        // at most.
        Assert.False(Pro.Instance.interAdSkip);
    }

    [Fact]
    public void WithoutAVideoProviderNoRuleEverShowsOne()
    {
        // No provider is bound here, and the last-ad time reads -1. Even 10 cleared stages and
        // 10,000 seconds, far above the limits, must not bring up an ad.
        Pro.Instance.ClearedStageCount = 10;
        AdSeconds = 10_000;
        Assert.Equal(-1f, Ads.GetLastInterSec());
        Assert.False(MainEngine.InterAdCheckCallback("GameScene", "SelectScene"));
        Assert.False(MainEngine.ShowInterNowCheckCallback());
    }
}
