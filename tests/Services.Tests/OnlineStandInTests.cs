using System.Diagnostics;
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;

namespace Kurunoki.Services.Tests;

/// <summary>The online stand-ins behind the game's wrappers, in a headless world with a save store; their delayed
/// answers are held here and run when the test lets them.</summary>
public sealed class OnlineStandInTests : IClassFixture<OnlineStandInTests.ServerFixture>, IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kurunoki-online-" + Guid.NewGuid().ToString("N"));
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;
    private readonly List<(double Seconds, Action Answer)> pending = [];
    private readonly MemoryLogSink logs = new();
    private readonly AppServerHost server;
    private readonly HeadlessHost host;
    private readonly SqlDatabase database;

    public OnlineStandInTests(ServerFixture fixture)
    {
        server = fixture.Server;
        server.Reset();
        EngineLog.Sink = logs;
        EngineLog.Enabled = true;
        OnlineServices.Reset();
        GameServices.Reset();
        Directory.CreateDirectory(folder);
        host = new HeadlessHost(platform: new PlatformInfo { PersistentDataPath = folder });
        database = new SqlDatabase(Path.Combine(folder, "save.db"));
        GameStore.Current = new MySQL(database, "etc_data_game_kurunoki", debug: false);
    }

    public void Dispose()
    {
        host.Dispose();
        GameStore.Current = null;
        database.Dispose();
        OnlineServices.Reset();
        GameServices.Reset();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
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

    /// <summary>Steps frames, running the answers due, until the condition holds; fails after ten seconds.</summary>
    private void RunUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the condition did not hold in time");
            Flush();
            host.Step(0.01f);
            Thread.Sleep(1);
        }
    }

    private int Logged(string fragment) => logs.Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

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
        OnlineServices.Notifications = new DesktopNotifications(store);
        var gate = MyOptIn.Instance;
        var completed = 0;
        gate.OnOptInCompleted += () => completed++;

        gate.Initialize();
        Assert.Single(pending);
        Assert.False(gate.IsCompletedOptIn);
        Flush();
        host.RunFrames(2);
        gate.Call();
        RunUntil(() => gate.IsCompletedOptIn);

        Assert.Equal(prompts, Logged("notification permission prompt shown") + Logged("consent form shown"));
        Assert.Equal(1, completed);
        Assert.Equal(canRequestAds, MyUMP.Instance.CanRequestAds());
        Assert.True(Guid.TryParse(gate.IDFA, out _));

        var nextStore = Store();
        var next = new DesktopConsent(nextStore);
        next.RequestInfoUpdate(ConsentRequestParameters.Default, _ => { });
        Flush();
        Assert.Contains(next.Status, new[] { ConsentInfoStatus.NotRequired, ConsentInfoStatus.Obtained });
        Assert.NotEqual(NotificationPermissionStatus.NotRequested, new DesktopNotifications(nextStore).PermissionStatus);
        Assert.Equal(canRequestAds, next.CanRequestAds);
    }

    private static string Lower(bool b) => b ? "true" : "false";

    [Fact]
    public void A_failing_consent_update_reports_its_error_after_the_delay_and_leaves_the_status_unknown()
    {
        var consent = new DesktopConsent(Store("""{ "ConsentUpdateFails": true }"""));
        string? error = null;
        var answered = false;

        consent.RequestInfoUpdate(ConsentRequestParameters.Default, e =>
        {
            answered = true;
            error = e;
        });

        Assert.False(answered);
        Flush();
        Assert.True(answered);
        Assert.Contains("fail", error, StringComparison.Ordinal);
        Assert.Equal(ConsentInfoStatus.Unknown, consent.Status);
        Assert.False(consent.CanRequestAds);
    }

    [Theory]
    [InlineData("ConsentFormLoadFails", true, false)]
    [InlineData("ConsentFormMissing", false, false)]
    [InlineData("ConsentFormShowFails", false, true)]
    public void The_consent_form_can_be_made_to_fail_where_the_real_one_can(string setting, bool loadError, bool showError)
    {
        var consent = new DesktopConsent(Store($$"""{ "AnswerDelaySeconds": 0, "{{setting}}": true }"""));
        (IConsentForm? Form, string? Error) loaded = default;
        string? shown = null;

        consent.LoadForm((form, e) => loaded = (form, e));
        loaded.Form?.Show(e => shown = e);

        Assert.Equal(loadError, loaded.Error is not null);
        Assert.Equal(setting == "ConsentFormShowFails", loaded.Form is not null);
        Assert.Equal(showError, shown is not null);
        Assert.NotEqual(ConsentInfoStatus.Obtained, consent.Status);
    }

    [Fact]
    public void A_test_mode_update_places_the_device_where_consent_is_required()
    {
        var consent = new DesktopConsent(Store("""{ "AnswerDelaySeconds": 0 }"""));

        consent.RequestInfoUpdate(new ConsentRequestParameters(true, ["hash-1"]), _ => { });
        Assert.Equal(ConsentInfoStatus.Required, consent.Status);
        consent.LoadForm((form, _) => form!.Show(_ => { }));
        Assert.Equal(ConsentInfoStatus.Obtained, consent.Status);

        consent.Reset();
        Assert.Equal(ConsentInfoStatus.Unknown, consent.Status);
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

        consent.RequestInfoUpdate(ConsentRequestParameters.Default, _ => steps++);
        consent.LoadForm((form, _) => form!.Show(_ => steps++));

        Assert.Equal(2, steps);
        Assert.Empty(pending);
        Assert.True(consent.CanRequestAds);
    }

    [Fact]
    public void The_notification_prompt_is_pending_until_answered_and_not_asked_where_the_platform_does_not_ask()
    {
        var asking = new DesktopNotifications(Store("""{ "NotificationPermissionRequired": true, "NotificationPromptAllows": false }"""));
        Assert.Equal(NotificationPermissionStatus.NotRequested, asking.PermissionStatus);

        var request = asking.RequestPermission();
        Assert.Equal(NotificationPermissionStatus.RequestPending, request.Status);
        Assert.Equal(NotificationPermissionStatus.RequestPending, asking.PermissionStatus);
        Flush();
        Assert.Equal(NotificationPermissionStatus.Denied, request.Status);
        Assert.Equal(NotificationPermissionStatus.Denied, new DesktopNotifications(Store()).PermissionStatus);

        var silent = new DesktopNotifications(Store("""{ "NotificationPermissionRequired": false }"""));
        Assert.Equal(NotificationPermissionStatus.Allowed, silent.RequestPermission().Status);
        Assert.Empty(pending);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Crash_reports_start_push_registration_which_registers_one_kept_token(bool crashFails, bool tokenFails, bool tokenArrives)
    {
        var json = $$"""{ "CrashReportsFail": {{Lower(crashFails)}}, "PushTokenFails": {{Lower(tokenFails)}} }""";
        var store = Store(json);
        GameServices.Hosts.PushServerHost = server.Address;
        OnlineServices.Cloud = new DesktopCrashReports(store);
        OnlineServices.Notifications = new DesktopNotifications(store);
        var push = new DesktopPush(store);
        OnlineServices.Push = push;
        var cloud = MyFirebase.Instance;
        var client = MyPushNotifications.Instance;
        cloud.OnInitializeComplete += client.Initialize;

        cloud.Initialize();
        Assert.False(cloud.IsInitialized);
        Flush();
        Assert.Equal(!crashFails, cloud.IsInitialized);
        Assert.Equal(!crashFails, client.IsInitialized);
        Flush();
        var state = Store().State;
        Assert.Equal(crashFails ? [] : new[] { "default_channel", "news_channel" }, state.NotificationChannels);
        if (!tokenArrives)
        {
            host.RunFrames(3);
            Assert.Empty(server.Received.Of(AppServerEndpoint.FirebaseToken));
            return;
        }
        var token = state.PushToken!;
        Assert.Matches("^[0-9a-f]{64}$", token);
        RunUntil(() => GameStore.Current!.data.ContainsKey(MyPushNotifications.SentAtKey));
        var registered = Assert.Single(server.Received.Of(AppServerEndpoint.FirebaseToken));
        Assert.Equal(token, registered.QueryValue("token"));
        Assert.Equal(token, GameStore.Current!.data[MyPushNotifications.TokenKey]);
        Assert.DoesNotContain(logs.Lines, l => l.Message.Contains(token, StringComparison.Ordinal));
        Assert.True(logs.Contains(token[..8] + "…"));

        push.DeliverMessage("news-sender");
        Assert.True(logs.Contains("OnMessageReceived() @ メッセージ受信。from: news-sender"));

        string? again = null;
        new DesktopPush(Store()).FetchToken(t => again = t);
        Flush();
        Assert.Equal(token, again);
    }

    [Fact]
    public void Attribution_is_started_with_the_key_counts_connections_and_never_logs_the_key()
    {
        const string key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
        var store = Store($$"""{ "AttributionApiKey": "{{key}}" }""");
        var sdk = new DesktopAttribution(store);

        var instance = sdk.GetInstance(store.Settings.AttributionApiKey);
        instance.SetAppStoreType(AttributionStoreType.GooglePlay);
        instance.Connect();
        instance.Connect();

        Assert.Equal(2, Store().State.AttributionConnections);
        Assert.True(logs.Contains("API key set (32 characters)"));
        Assert.True(logs.Contains("store type GooglePlay"));
        Assert.DoesNotContain(logs.Lines, l => l.Message.Contains(key[..6], StringComparison.Ordinal));
    }

    [Fact]
    public void Install_puts_the_online_stand_ins_behind_the_wrappers_with_the_attribution_key_of_the_settings()
    {
        Store("""{ "AttributionApiKey": "KEY0123456789" }""");
        DesktopServices.Install(folder, schedule: (s, a) => pending.Add((s, a)));

        Assert.IsType<DesktopConsent>(OnlineServices.Consent);
        Assert.IsType<DesktopNotifications>(OnlineServices.Notifications);
        Assert.IsType<DesktopPush>(OnlineServices.Push);
        Assert.IsType<DesktopAttribution>(OnlineServices.Attribution);
        Assert.Equal("KEY0123456789", OnlineServices.AttributionApiKey);
        var ready = (CloudDependencyStatus?)null;
        OnlineServices.Cloud.CheckAndFixDependencies(r => ready = r);
        Flush();
        Assert.Equal(CloudDependencyStatus.Available, ready);
    }

    /// <summary>One local app server for the class: the push server of the registration test.</summary>
    public sealed class ServerFixture : IDisposable
    {
        public AppServerHost Server { get; } = AppServerHost.Start();

        public void Dispose() => Server.Dispose();
    }
}
