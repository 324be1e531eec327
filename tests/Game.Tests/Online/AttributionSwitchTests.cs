/*
 * Drives the attribution switch from its first question to the SDK's connection, with a local
 * server giving the answers and a fake SDK counting what it is told. Two things must meet before a
 * connection: a valid "1" from the server, which starts the SDK with the key, and a call to
 * Connect. The tests bring them in either order, then try "0", invalid replies, a dead server and
 * no server. OnlineServices is static, so it is reset both before and after each test.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.Tests.Online.Fakes;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The attribution switch against the local app server: its request, "1" and "0", anything else asked
/// again after the retry delay, and the connection made by whichever of the answer and the gate comes last.</summary>
public sealed class AttributionSwitchTests : IClassFixture<AppServerFixture>, IDisposable
{
    private const string Key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";

    private readonly AppServerHost server;
    private readonly OnlineWorld world;
    private readonly FakeAttribution sdk = new();

    /// <summary>
    /// Reset comes before the assignments so that the fake SDK and the key are what the switch
    /// finds when it is first used.
    /// </summary>
    public AttributionSwitchTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        world = new OnlineWorld(server);
        OnlineServices.Reset();
        OnlineServices.Attribution = sdk;
        OnlineServices.AttributionApiKey = Key;
    }

    public void Dispose()
    {
        world.Dispose();
        OnlineServices.Reset();
    }

    private IReadOnlyList<ReceivedRequest> Asked => server.Received.Of(AppServerEndpoint.AttributionSwitch);

    private static MyTenjin Switch => MyTenjin.Instance;

    /// <summary>
    /// Both halves are needed: no ApiHelper exists before the question goes out either, so the
    /// request count tells "answered" from "not yet asked".
    /// </summary>
    private void StepUntilAnswered() =>
        world.StepUntil(() => EngineObject.FindObjectsByType<ApiHelper>().Count == 0 && Asked.Count > 0, "the switch's answer", 0.05f);

    [Fact]
    public void TheFirstFrameAsksTheSwitchAndOnAGatesConnectionTheSdkStartsWithTheKeyAndConnects()
    {
        // Called before the answer is in, so it can only log its skip; the wish is remembered, and
        // the answer later makes the connection.
        Switch.Connect();
        Assert.True(world.Logged(LogLevel.Debug, "[Tenjin]: Connect() @ 初期化がまだか無効化されているためスキップ。"));
        StepUntilAnswered();

        var request = Assert.Single(Asked);
        Assert.Equal("GET /tenjin/get_tenjin_stat.php?app_id=200&os=android&lang=Japanese", request.ToString());
        Assert.True(Switch.IsStarted);
        Assert.Equal([Key], sdk.Keys);
        Assert.Equal(AttributionStoreType.GooglePlay, sdk.Store);
        Assert.Equal(1, sdk.Connections);
        Assert.True(world.Logged(LogLevel.Debug, "[Tenjin]: Init() @ Tenjin 接続"));
        // Searching for the first six characters, "ABCDEF", also catches a log line that shows
        // just the start of the key.
        Assert.False(world.Lines.Lines.Any(l => l.Message.Contains(Key[..6], StringComparison.Ordinal)), "the key is logged");

        // Once the SDK is started, a further call goes straight through to it, taking the count
        // from 1 to 2.
        Switch.Connect();
        Assert.Equal(2, sdk.Connections);
    }

    [Fact]
    public void AnOnThatComesFirstStartsTheSdkAndTheGatesConnectionThenConnectsAtOnce()
    {
        // Reading the instance is enough to bring the switch up and have it ask, without Connect
        // being called.
        _ = Switch;
        StepUntilAnswered();
        Assert.True(Switch.IsStarted);
        Assert.Equal(0, sdk.Connections);

        Switch.Connect();

        Assert.Equal(1, sdk.Connections);
        Assert.True(world.Logged(LogLevel.Debug, "[Tenjin]: Connect() @ Tenjin 接続"));
    }

    [Fact]
    public void OffStartsNothingForTheRunAndConnectOnlyLogsItsSkip()
    {
        server.Settings.AttributionEnabled = false;
        Switch.Connect();
        StepUntilAnswered();
        Switch.Connect();
        // Thirty seconds covers three retry delays of ten, so a "0" wrongly taken as invalid would
        // show up as more requests.
        world.Advance(30);

        Assert.Single(Asked);
        Assert.False(Switch.IsStarted);
        Assert.Empty(sdk.Keys);
        Assert.Equal(0, sdk.Connections);
        Assert.True(world.Logged(LogLevel.Debug, "[Tenjin]: サーバー側で無効化されています。"));
    }

    /// <summary>
    /// "1\n" is here because the answer must match exactly; a trailing line break already makes it
    /// invalid.
    /// </summary>
    public static TheoryData<string> InvalidReplies => new() { "", "1\n", "yes", "<html>busy</html>" };

    // The Parts send an invalid answer's request again at once, which a wrong server would turn into a flood; it
    // goes out again after the component's retry delay.
    [Theory]
    [MemberData(nameof(InvalidReplies))]
    public void AnythingElseIsAskedAgainAfterTheRetryDelayUntilAValidAnswerComes(string reply)
    {
        // Two bad replies, then the server's own "1", which makes the three requests counted at
        // the end.
        server.Replies.Set(AppServerEndpoint.AttributionSwitch, ReplyFault.Text(reply).Times(2));
        Switch.Connect();

        world.StepUntil(() => world.Logged(LogLevel.Error, "[Tenjin]: 受信データが不正"), "the first invalid answer");
        // Timed from the logged error. At 9.5 seconds there is still one request, and the second
        // must come between 10 and 10.5, the slack covering the 0.05 second steps.
        var first = world.RealTime;
        world.Advance(9.5);
        Assert.Single(Asked);
        world.StepUntil(() => Asked.Count == 2, "the second question", 0.05f);
        Assert.InRange(world.RealTime - first, 10, 10.5);
        StepUntilAnswered();

        Assert.Equal(3, Asked.Count);
        Assert.Equal(1, sdk.Connections);
    }

    [Fact]
    public void AServerThatIsDownIsAskedEveryTenSecondsWithoutEnd()
    {
        Kurunoki.Game.Services.GameServices.Hosts.AppServerHost = OnlineWorld.DownAddress();
        Switch.Connect();

        var failures = new List<double>();
        for (var i = 1; i <= 4; i++)
        {
            world.StepUntil(() => Failures() >= i, "failure " + i, 0.05f);
            failures.Add(world.RealTime);
        }

        // Ten seconds between questions; the refusal itself comes back over the loopback on the wall clock, which
        // a busy machine can delay by a few frames.
        Assert.All(failures.Zip(failures.Skip(1)), p => Assert.InRange(p.Second - p.First, 10, 11.5));
        // One helper after four failures shows that retries do not pile up requests.
        Assert.Single(EngineObject.FindObjectsByType<ApiHelper>());
        Assert.Equal(0, sdk.Connections);
    }

    /// <summary>
    /// Counts failures from the log, since a server that is down receives no requests to count.
    /// </summary>
    private int Failures() => world.Lines.Lines.Count(l => l.Message.StartsWith("[API](Tenjin): Request is error.", StringComparison.Ordinal));

    [Fact]
    public void WithoutAnAppServerNothingIsAsked()
    {
        Kurunoki.Game.Services.GameServices.Hosts.AppServerHost = "";
        Switch.Connect();
        world.Advance(1);

        Assert.Empty(EngineObject.FindObjectsByType<ApiHelper>());
        Assert.True(world.Logged(LogLevel.Warning, "[Tenjin]: no app server is configured"));
    }
}
