using System.Text.RegularExpressions;
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Ads.AdMob;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Services;
using Kurunoki.Services.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>The game's world with the mobile-ad SDK provider bound for all three ad roles, over the simulated ad
/// network with short delays, its ad-unit ids coming from the local app server. The log keeps the real time of each
/// line, and <see cref="Course"/> reads the ad manager's notices from it in order.</summary>
public partial class AdMobWorld : AdsFixture
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Runs before the base world wakes the ad manager: the manager must not make its own provider before this
    // world has pointed it at the local server.
    private readonly Func<object?> previousProvider = Unbind();
    private readonly TimedSink timed;

    public AdMobWorld(AppServerHost server, SimAdsSettings? settings = null)
    {
        Server = server;
        server.Reset();
        timed = new TimedSink(Logs, () => Host.World.Clock.RealtimeSinceStartup);
        EngineLog.Sink = timed;
        GameServices.Hosts.AppServerHost = server.Address;
        Sdk = new SimMobileAds(settings ?? Quick());
        AdSdk.MobileAds = Sdk;
        // No idle interstitial in the middle of a test.
        Ads.setHouchiDisp(false, 60f);
        Ads.EnableLoggingDB(true);
        AdMob = GoogleAdMob.Instance;
        Ads.Bind(AdMob, AdMob, AdMob);
    }

    public AppServerHost Server { get; }

    public SimMobileAds Sdk { get; }

    public GoogleAdMob AdMob { get; }

    /// <summary>Short delays: the start, loads, close buttons and the reward all come within a second.</summary>
    public static SimAdsSettings Quick() => new()
    {
        InitializeDelaySeconds = 0.05,
        LoadDelaySeconds = 0.1,
        InterstitialCloseButtonSeconds = 0.3,
        RewardedCountdownSeconds = 0.4,
        EarlyCloseAfterSeconds = 0.6,
    };

    public int IdRequests => Server.Received.Of(AppServerEndpoint.AdUnitIds).Count;

    /// <summary>Lines of the log with the real time they were written at, oldest first.</summary>
    public IReadOnlyList<(double Time, string Message)> TimedLines => timed.Lines;

    public bool Logged(LogLevel level, string fragment) =>
        Logs.Lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public int LoggedCount(string fragment) => Logs.Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The ad manager's notices in order: the ad log's tokens ("IS_LD", "IS_LD { ... }", "RV_PLY", "RV_CLS"),
    /// the overlay calls ("ShowPreInter", "CloseVideoLoading" ...) and the reports ("DidPlayInterstitial Finished/None").</summary>
    public List<string> Course(int from = 0)
    {
        var course = new List<string>();
        foreach (var (_, message) in Logs.Lines.Skip(from))
        {
            if (AdLogLine().Match(message) is { Success: true } adLog)
            {
                course.Add(Regex.Replace(adLog.Groups[1].Value, @"sim-\d+", "sim-n"));
            }
            else if (ManagerCall().Match(message) is { Success: true } call)
            {
                course.Add(call.Groups[1].Value);
            }
            else if (ManagerReport().Match(message) is { Success: true } report)
            {
                course.Add(report.Groups[1].Value + " " + report.Groups[2].Value + "/" + report.Groups[3].Value);
            }
        }
        return course;
    }

    /// <summary>Starts the SDK with the consent answer given and waits until the ids came and the start was decided.</summary>
    public void StartSdk(bool canRequestAds = true, string idfa = "idfa-0001")
    {
        Ads.Setup(idfa, canRequestAds);
        StepUntil(() => canRequestAds ? AdMob.IsInitializedSdk : AdMob.IsInitializingSdk, "the SDK's start");
    }

    /// <summary>Starts the SDK and waits until both videos are loaded.</summary>
    public void StartAndLoadVideos()
    {
        StartSdk();
        StepUntil(() => AdMob.IsReadyInterstitial() && AdMob.IsReadyRewardedAd(), "both videos loaded");
    }

    /// <summary>Steps short frames until the condition holds, sleeping a little so that answers can arrive.</summary>
    public void StepUntil(Func<bool> condition, string what, float delta = 0.002f)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException("Waited in vain for " + what + "; course: " + string.Join(" | ", Course()));
            }
            Host.Step(delta);
            Thread.Sleep(1);
        }
    }

    /// <summary>Lets seconds of game and real time pass in frames of a thirtieth of a second.</summary>
    public void Run(float seconds) => Host.RunSeconds(seconds, 1f / 30f);

    private static Func<object?> Unbind()
    {
        var previous = AdManager.GoogleAdMobProvider;
        AdManager.GoogleAdMobProvider = static () => null;
        return previous;
    }

    public override void Dispose()
    {
        AdManager.GoogleAdMobProvider = previousProvider;
        AdSdk.Reset();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    [GeneratedRegex(@"Logging\(\) @ \[\d\d:\d\d:\d\d\] (.*)$")]
    private static partial Regex AdLogLine();

    [GeneratedRegex(@"^\[AdManager\]: (ShowPreInter|ClosePreInter|ShowVideoLoading|CloseVideoLoading)\(\)$")]
    private static partial Regex ManagerCall();

    [GeneratedRegex(@"^\[AdManager\]: (DidPlayInterstitial|DidPlayRewardedAd)\(\) @ result: (\w+), errorDetail: (\w+)$")]
    private static partial Regex ManagerReport();

    private sealed class TimedSink(MemoryLogSink inner, Func<double> clock) : ILogSink
    {
        private readonly List<(double, string)> lines = [];

        public IReadOnlyList<(double Time, string Message)> Lines
        {
            get
            {
                lock (lines)
                {
                    return [.. lines];
                }
            }
        }

        public void Write(LogLevel level, string message)
        {
            lock (lines)
            {
                lines.Add((clock(), message));
                inner.Write(level, message);
            }
        }
    }
}
