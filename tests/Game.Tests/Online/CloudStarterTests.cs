/*
 * Checks how the cloud SDK starter behaves before, during and after its dependency check, using a
 * fake cloud that holds the check's answer until the test releases it. A good answer passes the
 * install identifier to the SDK, runs the subscribers, among them push registration, and only then
 * marks the starter initialised. Any event or crash call made before that is logged and dropped.
 * The services and the app version are static, so Dispose resets or restores them for the next
 * test.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Online.Fakes;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The cloud SDK starter: its completion, which push registration starts from, and the analytics events and
/// crash-report calls it passes on only once the SDK is ready.</summary>
public sealed class CloudStarterTests : IDisposable
{
    private readonly UtilWorld world = new();
    /// <summary>
    /// Holding the check lets a test look at the state between Initialize and the answer.
    /// </summary>
    private readonly FakeCloud cloud = new() { HoldCheck = true };
    private readonly FakeNotifications notifications = new();
    /// <summary>
    /// Field initialisers run before the test body, so this keeps the value from before a test
    /// changes it.
    /// </summary>
    private readonly string appVersion = MainEngine.AppVersion;

    public CloudStarterTests()
    {
        OnlineServices.Reset();
        OnlineServices.Cloud = cloud;
        OnlineServices.Notifications = notifications;
    }

    public void Dispose()
    {
        world.Dispose();
        OnlineServices.Reset();
        MainEngine.AppVersion = appVersion;
    }

    private static MyFirebase Starter => MyFirebase.Instance;

    [Fact]
    public void OnceReadyTheSdkGetsTheInstallIdentifierAndTheSubscribersRunBeforeItReadsInitialised()
    {
        var seen = new List<bool>();
        // Records the flag as a subscriber sees it; the expected single false means that handlers
        // run before IsInitialized turns true.
        Starter.OnInitializeComplete += () => seen.Add(Starter.IsInitialized);
        Starter.OnInitializeComplete += MyPushNotifications.Instance.Initialize;

        Starter.Initialize();
        Assert.Empty(seen);
        cloud.ReleaseCheck();

        Assert.Equal([false], seen);
        Assert.True(Starter.IsInitialized);
        Assert.True(MyPushNotifications.Instance.IsInitialized);
        var guid = (string)world.Store.data["System.GUID"]!;
        Assert.Matches("^[0-9a-f]{32}$", guid);
        // The list is compared in order: both user identifiers are set before uncaught errors are
        // reported as fatal. The identifier is the stored one, 32 lowercase hex digits without
        // dashes.
        Assert.Equal(["analytics user " + guid, "crash user " + guid, "fatal"], cloud.Calls);
        Assert.True(world.Logged(LogLevel.Debug, "[Firebase]: Initialize() @ 初期化完了。"));
        Assert.Equal(["default_channel", "news_channel"], notifications.Channels.Select(c => c.Id));
    }

    [Fact]
    public void AFailedDependencyCheckRaisesNothingSoPushRegistrationNeverStarts()
    {
        // The fake reads Answer when the check is released, so it only has to be set before
        // ReleaseCheck.
        cloud.Answer = CloudDependencyStatus.Missing;
        var raised = 0;
        Starter.OnInitializeComplete += () => raised++;
        Starter.OnInitializeComplete += MyPushNotifications.Instance.Initialize;

        Starter.Initialize();
        cloud.ReleaseCheck();
        // A few frames give a late registration the chance to show itself before the checks.
        world.Host.RunFrames(3);

        Assert.Equal(0, raised);
        Assert.False(Starter.IsInitialized);
        Assert.False(MyPushNotifications.Instance.IsInitialized);
        Assert.Empty(notifications.Channels);
        Assert.True(world.Logged(LogLevel.Error, "[Firebase]: Initialize() @ 初期化失敗。dependencies: Missing"));
    }

    [Fact]
    public void AnEventCarriesTheAppAndDeviceFactsFirstThenTheCallersParametersCutToTheirLengths()
    {
        GameServices.Device = new Device();
        MainEngine.AppVersion = "1.2.0";
        Starter.Initialize();
        cloud.ReleaseCheck();

        // Each entry sits on a limit. The 41-character key becomes 37 characters and three dots,
        // 40 in all, while the 40-character key stays whole. The 101-character value is cut to 97
        // and dots, 100 in all. An empty value is sent as "-", and the hyphens in the event name
        // become underscores.
        Starter.LogEvent("Stage-Clear-001", new Dictionary<string, string>
        {
            [new string('k', 41)] = "v",
            [new string('n', 40)] = new string('x', 101),
            ["empty"] = "",
        });

        var (name, parameters) = Assert.Single(cloud.Events);
        Assert.Equal("Stage_Clear_001", name);
        Assert.Equal(
            [
                "AppID=200", "AppPrefix=kurunoki", "AppVer=1.2.0", "OS=Android OS 13", "DeviceName=pixel-of-mine", "DeviceModel=Pixel 7", "RAM=7800",
                new string('k', 37) + "...=v", new string('n', 40) + "=" + new string('x', 97) + "...", "empty=-",
            ],
            parameters.Select(p => p.ToString()));
        // The app ID and the memory size must travel as numbers too, which their text form alone
        // would not show. The indexes follow the fixed order of the leading facts.
        Assert.Equal(200L, parameters[0].Number);
        Assert.Equal(7800L, parameters[6].Number);
    }

    [Fact]
    public void BeforeTheSdkIsReadyEventsKeysLogsAndErrorsAreOnlyLogged()
    {
        // The check is still held here, so the starter has begun but is not ready.
        Starter.Initialize();

        Starter.LogEvent("a-b", null);
        Starter.CrashlyticsSetParam("stage", "12");
        Starter.CrashlyticsSetLog("opened");
        Starter.CrashlyticsLogException(new InvalidOperationException("odd"));
        Assert.Empty(cloud.Events);
        Assert.Empty(cloud.Calls);
        Assert.True(world.Logged(LogLevel.Debug, "[Firebase]: LogEvent() @ 初期化が完了していない。"));
        Assert.True(world.Logged(LogLevel.Debug, "[Firebase]: CrashlyticsSetParam() @ 初期化が完了していない。"));

        cloud.ReleaseCheck();
        // Becoming ready adds calls of its own, the user identifiers and the fatal setting;
        // clearing them leaves only those made below.
        cloud.Calls.Clear();
        Starter.CrashlyticsSetParam("stage", "12");
        Starter.CrashlyticsSetLog("opened");
        Starter.CrashlyticsLogException(new InvalidOperationException("odd"));
        Assert.Equal(["key stage=12", "log opened", "exception odd"], cloud.Calls);
    }

    /// <summary>
    /// The length includes the dots: seven characters at a limit of 6 keep three and gain three,
    /// while six at 6 are untouched.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdefg", 6, "abc...")]
    [InlineData("", 3, "")]
    public void TruncateKeepsShortTextsAndCutsLongOnesToTheirLengthWithDots(string text, int length, string cut) =>
        Assert.Equal(cut, MyFirebase.Truncate(text, length));

    [Fact]
    public void TheSampleCallerLineNamesItsCallerAndIsReported()
    {
        // Initialize is not called here, yet both calls reach the cloud, so this sample does not
        // wait for readiness. The pattern names this method and source file, so renaming either
        // means changing it.
        var text = Starter.DEBUG_CrashlyticsSampleLoggingCaller("hello");

        Assert.Matches(@"^hello \(TheSampleCallerLineNamesItsCallerAndIsReported\(\) at .*CloudStarterTests\.cs:\d+\)$", text);
        Assert.Equal(["log " + text, "exception Caller sample exception. Please ignore."], cloud.Calls);
    }

    private sealed class Device : IDeviceInfo
    {
        public string OperatingSystem => "Android OS 13";

        public string DeviceModel => "Pixel 7";

        public string DeviceName => "pixel-of-mine";

        public long SystemMemoryMegabytes => 7800;
    }
}
