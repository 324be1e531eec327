using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;

namespace Kurunoki.Services.Tests;

public sealed class OnlineStandInTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-online-" + Guid.NewGuid().ToString("N"));
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;
    private readonly List<(double Seconds, Action Answer)> pending = [];
    private readonly MemoryLogSink logs = new();

    public OnlineStandInTests()
    {
        EngineLog.Sink = logs;
        EngineLog.Enabled = true;
        ResetAll();
    }

    public void Dispose()
    {
        ResetAll();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void ResetAll()
    {
        MyOptIn.Reset();
        MyFirebase.Reset();
        MyPushNotifications.Reset();
        MyTenjin.Reset();
        OnlineServices.Reset();
        GameServices.Reset();
        Kurunoki.Game.Ads.Sdk.AdSdk.Reset();
        Kurunoki.Game.Services.WebView.WebViews.Reset();
    }

    private string SettingsFile => Path.Combine(folder, "services", "online-settings.json");

    private DesktopOnlineStore Store(string? settingsJson = null)
    {
        if (settingsJson is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(SettingsFile)!);
            File.WriteAllText(SettingsFile, settingsJson);
        }
        return new DesktopOnlineStore(folder, (s, a) => pending.Add((s, a)));
    }

    /// <summary>Runs the delayed answers, and those they lead to, as later frames would.</summary>
    private int Flush()
    {
        var ran = 0;
        while (pending.Count > 0)
        {
            var (seconds, answer) = pending[0];
            pending.RemoveAt(0);
            Assert.Equal(0.2, seconds, 6);
            answer();
            ran++;
        }
        return ran;
    }

    [Theory]
    [InlineData(false, true, false, true, true, 0)]
    [InlineData(true, true, false, true, true, 1)]
    [InlineData(true, false, false, true, false, 1)]
    [InlineData(false, true, true, false, true, 1)]
    [InlineData(true, true, true, true, true, 2)]
    public void The_opt_in_gate_completes_over_the_stand_in_and_its_answers_are_kept_for_the_next_run(
        bool consentRequired, bool accepts, bool notificationRequired, bool allows, bool canRequestAds, int prompts)
    {
        var json = $$"""
            { "ConsentRequired": {{Lower(consentRequired)}}, "ConsentFormAccepts": {{Lower(accepts)}},
              "NotificationPermissionRequired": {{Lower(notificationRequired)}}, "NotificationPromptAllows": {{Lower(allows)}} }
            """;
        var store = Store(json);
        GameServices.AdvertisingId = new DesktopAdvertisingIdSource(folder);
        OnlineServices.Consent = new DesktopConsent(store);
        var completed = 0;
        MyOptIn.OnOptInCompleted += () => completed++;

        MyOptIn.Initialize();
        Assert.Single(pending);
        Assert.False(MyOptIn.IsCompletedOptIn);
        Flush();
        MyOptIn.Call();
        var shown = Flush();

        Assert.Equal(prompts, shown);
        Assert.True(MyOptIn.IsCompletedOptIn);
        Assert.Equal(1, completed);
        Assert.Equal(canRequestAds, MyUMP.CanRequestAds);
        Assert.True(Guid.TryParse(MyOptIn.IDFA, out _));

        var next = new DesktopConsent(Store());
        Assert.True(next.ConsentSettled);
        Assert.False(next.NotificationPermissionNeeded);
        Assert.Equal(canRequestAds, next.CanRequestAds);
    }

    private static string Lower(bool b) => b ? "true" : "false";

    [Fact]
    public void A_failing_consent_update_reports_its_error_after_the_delay()
    {
        var consent = new DesktopConsent(Store("""{ "ConsentUpdateFails": true }"""));
        string? error = null;
        var answered = false;

        consent.RequestInfoUpdate(e =>
        {
            answered = true;
            error = e;
        });

        Assert.False(answered);
        Flush();
        Assert.True(answered);
        Assert.Contains("fail", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_settings_are_written_with_the_defaults_and_unreadable_ones_fall_back_to_them()
    {
        var fresh = Store();
        Assert.True(File.Exists(SettingsFile));
        Assert.False(fresh.Settings.ConsentRequired);
        Assert.Contains("\"AnswerDelaySeconds\": 0.2", File.ReadAllText(SettingsFile), StringComparison.Ordinal);

        var broken = Store("{ not json");
        Assert.Equal(0.2, broken.Settings.AnswerDelaySeconds);
        Assert.True(logs.Contains("does not read"));
        Assert.Equal("{ not json", File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void Without_a_delay_every_answer_comes_at_once()
    {
        var consent = new DesktopConsent(Store("""{ "AnswerDelaySeconds": 0, "ConsentRequired": true }"""));
        var steps = 0;

        consent.RequestInfoUpdate(_ => steps++);
        consent.ShowConsentForm(() => steps++);

        Assert.Equal(2, steps);
        Assert.Empty(pending);
        Assert.True(consent.CanRequestAds);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Crash_reports_start_push_registration_which_gets_one_kept_token(bool crashFails, bool tokenFails, bool tokenArrives)
    {
        var json = $$"""{ "CrashReportsFail": {{Lower(crashFails)}}, "PushTokenFails": {{Lower(tokenFails)}} }""";
        var store = Store(json);
        OnlineServices.CrashReportCheck = new DesktopCrashReports(store).CheckDependencies;
        OnlineServices.Push = new DesktopPush(store);
        MyFirebase.OnInitializeComplete += MyPushNotifications.Initialize;

        MyFirebase.Initialize();
        Assert.False(MyFirebase.IsInitialized);
        Flush();

        Assert.Equal(!crashFails, MyFirebase.IsInitialized);
        Assert.Equal(!crashFails, MyPushNotifications.IsInitialized);
        Assert.Equal(tokenArrives, MyPushNotifications.Token is not null);
        var state = Store().State;
        Assert.Equal(crashFails ? [] : new[] { "default_channel", "news_channel" }, state.NotificationChannels);
        if (!tokenArrives)
        {
            return;
        }
        var token = MyPushNotifications.Token!;
        Assert.Matches("^[0-9a-f]{64}$", token);
        Assert.Equal(token, state.PushToken);
        Assert.DoesNotContain(logs.Lines, l => l.Message.Contains(token, StringComparison.Ordinal));
        Assert.True(logs.Contains(token[..8] + "…"));

        string? again = null;
        new DesktopPush(Store()).FetchToken(t => again = t);
        Flush();
        Assert.Equal(token, again);
    }

    [Fact]
    public void Attribution_connects_only_once_started_counts_connections_and_never_logs_its_key()
    {
        const string key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
        var store = Store($$"""{ "AttributionApiKey": "{{key}}" }""");
        var sdk = new DesktopAttribution(store);
        OnlineServices.Attribution = sdk;

        MyTenjin.Connect();
        Assert.False(sdk.IsStarted);
        Assert.Equal(0, store.State.AttributionConnections);

        MyTenjin.Start();
        MyTenjin.Connect();

        Assert.True(MyTenjin.IsConnected);
        Assert.Equal(2, Store().State.AttributionConnections);
        Assert.True(logs.Contains("API key set"));
        Assert.DoesNotContain(logs.Lines, l => l.Message.Contains(key[..6], StringComparison.Ordinal));
    }

    [Fact]
    public void Install_puts_the_online_stand_ins_behind_the_wrappers()
    {
        DesktopServices.Install(folder, schedule: (s, a) => pending.Add((s, a)));

        Assert.IsType<DesktopConsent>(OnlineServices.Consent);
        Assert.IsType<DesktopPush>(OnlineServices.Push);
        Assert.IsType<DesktopAttribution>(OnlineServices.Attribution);
        var ready = (bool?)null;
        OnlineServices.CrashReportCheck(r => ready = r);
        Flush();
        Assert.True(ready);
    }

    [Fact]
    public void Install_puts_the_simulated_ad_network_and_the_stand_in_web_view_in_place()
    {
        DesktopServices.Install(folder, schedule: (s, a) => pending.Add((s, a)));

        Assert.IsType<Kurunoki.Services.Ads.SimMobileAds>(Kurunoki.Game.Ads.Sdk.AdSdk.MobileAds);
        Assert.True(File.Exists(Path.Combine(folder, "services", "ads-settings.json")));
        var view = Kurunoki.Game.Services.WebView.WebViews.Create("probe");
        Assert.IsType<Kurunoki.Services.WebView.SimWebView>(view);
        view.Destroy();
    }
}
