/*
 * Checks when the ad manager refuses a static interstitial, what the caller's callback sees, and
 * how a shown cover is closed, reused and reset. The fixture supplies the manager, its provider,
 * the templates and a captured log. Each test brings the manager into a state, calls
 * callInterAdMC, then reads the callback list, the display flag and the log lines. The constructor
 * marks the rectangle ad as loaded, because without it the second gate would refuse every cover.
 */
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The static interstitial: its seven gates in order, the caller's callback, the cover's course.</summary>
public sealed class StaticInterstitialTests : AdsFixture
{
    private readonly List<string> closes = [];

    public StaticInterstitialTests() => Provider.RectLoaded = true;

    /// <summary>
    /// Keeps the lines callInterAdMC wrote about refusing; its lines that mention InterAdType are
    /// left out, so a single refusal gives a list of one.
    /// </summary>
    private List<string> Refusals() =>
        [.. Logs.Lines.Select(l => l.Message).Where(m => m.StartsWith("[AdManager]: callInterAdMC() @ ", StringComparison.Ordinal) && !m.Contains("InterAdType", StringComparison.Ordinal))];

    public static TheoryData<int, string> Gates => new()
    {
        { 1, "審査モードなので表示しない。" },
        { 2, "表示可能な広告がない" },
        { 3, "キーボードを表示中なので表示しない。" },
        { 4, "自社ウォール表示中なのでスキップ。" },
        { 5, "自社全画面表示中なのでスキップ。" },
        { 6, "すでに静止インステ表示中なのでスキップ。" },
        { 7, "currentScene が null なのでスキップ。" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void TheFirstRefusingGateSpeaksAndTheCallerGoesOnAtOnce(int gate, string message)
    {
        // Every gate from this one on refuses, so the order decides which one is heard.
        if (gate <= 6)
        {
            // The cover has to come up first, while no other gate refuses. Once the page, the wall
            // or the keyboard were up, this call would be refused too.
            Ads.callInterAdMC(InterAdType.Any, null);
            Assert.True(Ads._is_disp_interAdMC);
        }
        if (gate <= 5)
        {
            Ads._start_jishaZengamen(null, forceDisplay: true);
        }
        if (gate <= 4)
        {
            Ads._start_jishaWall();
        }
        // For gate 4 the cover, the page and the wall are all up, the keyboard is down and the
        // rectangle is loaded, so gates 4 to 7 refuse and the wall's message is the one expected.
        KeyboardUp = gate <= 3;
        Provider.RectLoaded = gate > 2;
        Ads.SetReviewMode(gate <= 1);
        // The missing scene is the last gate, so it is set for every case; with gate 7 it is the
        // sole reason to refuse.
        Switcher.currentScene = null;
        // Clears what the set-up calls logged, so the refusal found below belongs to the call
        // under test.
        Logs.Clear();

        Ads.callInterAdMC(InterAdType.Houchi, () => closes.Add("closed"));

        Assert.Equal(["closed"], closes);
        Assert.Equal(["[AdManager]: callInterAdMC() @ " + message], Refusals());
        Assert.Equal(gate == 7 ? Engine.Diagnostics.LogLevel.Warning : Engine.Diagnostics.LogLevel.Debug,
            Logs.Lines.Single(l => l.Message.EndsWith(message, StringComparison.Ordinal)).Level);
    }

    [Fact]
    public void AShownCoverCallsBackOnceWhenItClosesAndTheIdleCountStartsOver()
    {
        Ads.callInterAdMC(InterAdType.Houchi, () => closes.Add("closed"));
        var cover = Ads.interAdMC!;
        Assert.True(Ads._is_disp_interAdMC);
        Assert.Empty(closes);
        Assert.True(Logs.Contains("InterAdStartCallback() @ 静止インステ開始。 区分: Houchi"));
        // A value other than zero, so that the reset on closing can be seen.
        Ads.houchiChuSec = 12f;

        cover._stop();

        Assert.Equal(["closed"], closes);
        Assert.Equal(0f, Ads.houchiChuSec);
        Assert.True(Logs.Contains("InterAdEndCallback() @ 静止インステ終了。 区分: Houchi"));
        // Stopping a cover that is already closed must not run the caller's callback again.
        cover._stop();
        Assert.Single(closes);
    }

    [Fact]
    public void TheCoverIsMadeOnceAndReused()
    {
        Ads.callInterAdMC(InterAdType.Houchi, null);
        var first = Ads.interAdMC!;
        first._stop();
        // An unchanged request count after the second call shows that the manager kept its cover
        // and did not ask for the template again.
        var asked = Templates.Requests;

        Ads.callInterAdMC(InterAdType.Chudan, null);

        Assert.Same(first, Ads.interAdMC);
        Assert.Equal(asked, Templates.Requests);
        Assert.True(Ads._is_disp_interAdMC);
    }

    [Fact]
    public void TheRestartClosesAShownCoverAndLetsTheFullScreenPageShowAgain()
    {
        // Showing and stopping the page once raises its display count to 1, which gives the
        // restart something to set back to 0.
        Ads._start_jishaZengamen(null, forceDisplay: false);
        Ads._stop_jishaZengamen();
        Assert.Equal(1, Ads.ZengamenDispCount);
        Ads.callInterAdMC(InterAdType.Chudan, () => closes.Add("closed"));

        Ads.onReboot();

        Assert.False(Ads._is_disp_interAdMC);
        Assert.Equal(["closed"], closes);
        Assert.Equal(0, Ads.ZengamenDispCount);
    }

    [Fact]
    public void WithoutItsTemplateNoCoverShowsAndTheCallerGoesOn()
    {
        Templates.Missing.Add(AdManager.InterAdTemplateName);

        Ads.callInterAdMC(InterAdType.Houchi, () => closes.Add("closed"));

        Assert.Equal(["closed"], closes);
        Assert.False(Ads._is_disp_interAdMC);
        Assert.True(Logs.Contains("\"InterAdMC\" is not in the bundle \"resources\""));
    }
}
