/*
 * Sends a fake push token over HTTP to a local server, then compares what arrived there with what
 * reached the save file. The constructor points the client at that server and pins its clock, so
 * ages and stored dates come out the same on every run. Initialize only starts the work, which
 * goes on as the test steps the world; stored values and server replies are therefore set up
 * first, and the test then steps until a condition holds. The in-memory store and the file on disk
 * are read separately, because when a value is saved is part of what is checked.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;
using Kurunoki.Game.Online.Sdk;
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Online.Fakes;

namespace Kurunoki.Game.Tests.Online;

/// <summary>Push-token registration against the local push server: the exact request, when a token is sent again,
/// what is stored and when, and the give-up at the third failed attempt.</summary>
public sealed class PushRegistrationTests : IClassFixture<AppServerFixture>, IDisposable
{
    /// <summary>
    /// Holds a colon, so escaping shows in the request, and is longer than eight characters, so
    /// shortening shows in the log.
    /// </summary>
    private const string Token = "dXk1:APA91bToken0123456789";
    private const string Previous = "prev:APA91bOld0123456789";

    /// <summary>
    /// The stored dates in the renewal cases are counted back from this moment.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 1, 15, 4, 5);

    private readonly AppServerHost server;
    private readonly OnlineWorld world;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly Func<DateTime> previousClock = MyPushNotifications.LocalNow;

    public PushRegistrationTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        world = new OnlineWorld(server);
        GameServices.Hosts.PushServerHost = server.Address;
        OnlineServices.Reset();
        OnlineServices.Push = new FakePush(Token);
        MyPushNotifications.LocalNow = () => Now;
    }

    public void Dispose()
    {
        world.Dispose();
        OnlineServices.Reset();
        // The clock is static and would otherwise stay pinned for tests that run later.
        MyPushNotifications.LocalNow = previousClock;
    }

    private IReadOnlyList<ReceivedRequest> Registrations => server.Received.Of(AppServerEndpoint.FirebaseToken);

    /// <summary>
    /// Looked up at each use, so no test keeps hold of an instance across a restart.
    /// </summary>
    private static MyPushNotifications Client => MyPushNotifications.Instance;

    /// <summary>The key's value as a new run would read it back from the save file.</summary>
    private object? Saved(string key)
    {
        // Opens the file afresh instead of asking world.Store, so a value that is set only in
        // memory does not count as saved. A missing key gives null.
        using var database = new SqlDatabase(world.DatabasePath);
        return new MySQL(database, OnlineWorld.Table, debug: false).data.GetValueOrDefault(key);
    }

    /// <summary>
    /// Works only where the store starts without the date key; with an older date already there it
    /// would return at once.
    /// </summary>
    private void StepUntilRegistered() => world.StepUntil(() => world.Store.data.ContainsKey(MyPushNotifications.SentAtKey), "the registration");

    [Fact]
    public void TheFirstStartPostsTheTokenWithoutABodyAndStoresItWithTheDateOnlyOnceTheServerHasIt()
    {
        Client.Initialize();
        // Nothing may be stored while the request is still on its way.
        Assert.False(world.Store.data.ContainsKey(MyPushNotifications.TokenKey));
        StepUntilRegistered();

        var request = Assert.Single(Registrations);
        // Compares the whole request line, which fixes the order of the parameters and the escaped
        // colon; QueryValue below gives the token back unescaped.
        Assert.Equal("POST /api/v1/firebase_token?app_id=200&os=android&env=production&token=dXk1%3AAPA91bToken0123456789", request.ToString());
        Assert.Equal(Token, request.QueryValue("token"));
        Assert.Null(request.ContentType);
        Assert.Empty(request.Body);
        Assert.Equal(Token, Saved(MyPushNotifications.TokenKey));
        Assert.Equal("5/1/2024 3:04:05 PM", Saved(MyPushNotifications.SentAtKey));
        Assert.False(world.Lines.Lines.Any(l => l.Message.Contains(Token, StringComparison.Ordinal)), "the token is logged whole");
        Assert.True(world.Logged(LogLevel.Debug, "[MyPushNotifications]: OnTokenReceived() @ トークン取得: dXk1:APA…"));
        // The helper object that carries a request must be gone once the request is done.
        Assert.Empty(EngineObject.FindObjectsByType<ApiHelper>());
    }

    /// <summary>
    /// The week includes its end: exactly 7 days is sent, 6 days 23 hours is skipped. An unreadable
    /// date counts as no registration. A date three days ahead would give an age of -3 days, which
    /// is under 7, so it needs a rule of its own to be sent. The old token goes along only when it
    /// differs from the current one.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, string?> Renewals => new()
    {
        // case, stored token, stored date, sent, old_token on the wire
        { "same token 6 days 23 hours ago", Token, "4/24/2024 4:04:05 PM", false, null },
        { "same token 7 days ago", Token, "4/24/2024 3:04:05 PM", true, null },
        { "new token yesterday", Previous, "4/30/2024 3:04:05 PM", true, Previous },
        { "same token, never registered", Token, null, true, null },
        { "same token, narrow space before PM, 6 days ago", Token, "4/25/2024 3:04:05\u202FPM", false, null },
        { "same token, a date that does not read", Token, "the day before", true, null },
        { "same token, a date ahead of the clock", Token, "5/4/2024 3:04:05 PM", true, null },
    };

    [Theory]
    [MemberData(nameof(Renewals))]
    public void ATokenIsSentWhenItChangedOrItsLastRegistrationIsAWeekOld(string situation, string? stored, string? sentAt, bool sent, string? oldToken)
    {
        world.Store.data[MyPushNotifications.TokenKey] = stored;
        // Leaves the key out altogether for a null date, as in a store that never registered.
        if (sentAt is not null)
        {
            world.Store.data[MyPushNotifications.SentAtKey] = sentAt;
        }

        Client.Initialize();
        if (!sent)
        {
            // A request that must not happen cannot be waited for, so time is moved on and the
            // skip line in the log shows that the check did run.
            world.Advance(1);
            Assert.Empty(Registrations);
            Assert.True(world.Logged(LogLevel.Debug, "TokenUpdateCheck() @ トークン送信スキップ"), situation);
            return;
        }
        // Waits for the new date's value, not for the key, because most rows begin with a date
        // already stored. Reading through Saved also proves that the renewal reached the file.
        world.StepUntil(() => Saved(MyPushNotifications.SentAtKey) is "5/1/2024 3:04:05 PM", situation);

        var request = Assert.Single(Registrations);
        Assert.Equal(Token, request.QueryValue("token"));
        Assert.Equal(oldToken, request.QueryValue("old_token"));
        Assert.Equal(Token, Saved(MyPushNotifications.TokenKey));
    }

    [Fact]
    public void TheThirdFailedAttemptGivesUpTenSecondsApartAndLeavesTheStoreAsItWas()
    {
        server.Replies.Set(AppServerEndpoint.FirebaseToken, ReplyFault.Status(500));
        Client.Initialize();

        var arrivals = new List<double>();
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            // Small steps keep the recorded arrival times close to the real ones; the 10 to 10.5
            // range below leaves room for them.
            world.StepUntil(() => Registrations.Count >= attempt, "attempt " + attempt, 0.05f);
            arrivals.Add(world.RealTime);
        }
        world.StepUntil(() => world.Logged(LogLevel.Error, "[MyPushNotifications]: サーバー登録失敗。Result: ProtocolError, StatusCode: 500"), "the give-up");
        // Six times the ten-second gap, so a fourth attempt would have started by now; the short
        // real sleep lets the server's own threads record a late request.
        world.Advance(60);
        Thread.Sleep(50);

        Assert.Equal(3, Registrations.Count);
        Assert.InRange(arrivals[1] - arrivals[0], 10, 10.5);
        Assert.InRange(arrivals[2] - arrivals[1], 10, 10.5);
        Assert.Null(Saved(MyPushNotifications.TokenKey));
        Assert.Null(Saved(MyPushNotifications.SentAtKey));
        Assert.Empty(EngineObject.FindObjectsByType<ApiHelper>());
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpOnAfterThreeTimeOuts()
    {
        // A hanging server sends no status at all, so the final line reports ConnectionError with
        // -1, where a 500 reply gives ProtocolError.
        server.Replies.Set(AppServerEndpoint.FirebaseToken, ReplyFault.Hang);
        Client.Initialize();

        for (var attempt = 1; attempt <= 3; attempt++)
        {
            world.StepUntil(() => Registrations.Count >= attempt, "attempt " + attempt, 0.25f);
        }
        world.StepUntil(() => world.Logged(LogLevel.Error, "[MyPushNotifications]: サーバー登録失敗。Result: ConnectionError, StatusCode: -1"), "the give-up", 0.25f);
        world.Advance(60);
        Thread.Sleep(50);

        Assert.Equal(3, Registrations.Count);
        Assert.Null(Saved(MyPushNotifications.SentAtKey));
    }

    // The token is kept only once the server has it: a changed token whose registration failed is sent again at
    // the next start, still naming the token it replaces.
    [Fact]
    public void AChangedTokenThatFailedToRegisterIsSentAgainAtTheNextStartWithTheTokenItReplaces()
    {
        world.Store.data[MyPushNotifications.TokenKey] = Previous;
        world.Store.data[MyPushNotifications.SentAtKey] = "4/30/2024 3:04:05 PM";
        // Puts the earlier registration into the file, which is where Saved looks for it below.
        world.Store.flush();
        // Three faults use up the first start's attempts, so the fourth request, made by the
        // second start, gets a normal reply.
        server.Replies.Set(AppServerEndpoint.FirebaseToken, ReplyFault.Status(503).Times(3));
        Client.Initialize();
        world.StepUntil(() => world.Logged(LogLevel.Error, "サーバー登録失敗"), "the give-up", 0.05f);
        Assert.Equal(Previous, Saved(MyPushNotifications.TokenKey));

        // The next start, the server answering again.
        world.Restart();
        // The host is pointed at the local server again before the second start sends anything.
        GameServices.Hosts.PushServerHost = server.Address;
        Client.Initialize();
        world.StepUntil(() => Saved(MyPushNotifications.TokenKey) is Token, "the second start's registration");

        Assert.Equal(4, Registrations.Count);
        // All four requests name the replaced token, as the failed start left it in the store.
        Assert.All(Registrations, r => Assert.Equal(Previous, r.QueryValue("old_token")));
    }

    [Fact]
    public void NoTokenOrNoPushServerRegistersNothing()
    {
        // Two separate stops: first the service yields no token, then a token is handed straight
        // to the check while no host is set.
        OnlineServices.Push = new FakePush(null);
        Client.Initialize();
        world.Advance(1);
        Assert.True(world.Logged(LogLevel.Warning, "GetToken() @ no messaging token arrived"));

        GameServices.Hosts.PushServerHost = "";
        Client.TokenUpdateCheck(Token);
        world.Advance(1);
        Assert.True(world.Logged(LogLevel.Warning, "SendToken() @ no push server is configured"));
        Assert.Empty(Registrations);
    }

    [Fact]
    public void TheChannelsAreRegisteredAtDefaultImportanceAndTheOtherOptionsOff()
    {
        var notifications = new FakeNotifications();
        OnlineServices.Notifications = notifications;

        Client.Initialize();

        // Compares the sequence, so the order of registration counts too.
        Assert.Equal(
            [("default_channel", "その他", "アプリからのお知らせが届きます。"), ("news_channel", "新作のお知らせ", "新作アプリのお知らせが届きます。")],
            notifications.Channels.Select(c => (c.Id, c.Name, c.Description)));
        // Compares whole channels. The expected one borrows id, name and description from the
        // channel itself, which leaves the importance of 3 and the options not passed here as what
        // is tested.
        Assert.All(notifications.Channels, c => Assert.Equal(new NotificationChannel(c.Id, c.Name, c.Description, 3), c));
    }

    /// <summary>
    /// A pending request still counts as unanswered; a refusal of any kind is an answer and is not
    /// asked about again.
    /// </summary>
    [Theory]
    [InlineData(NotificationPermissionStatus.NotRequested, true)]
    [InlineData(NotificationPermissionStatus.RequestPending, true)]
    [InlineData(NotificationPermissionStatus.Allowed, false)]
    [InlineData(NotificationPermissionStatus.Denied, false)]
    [InlineData(NotificationPermissionStatus.DeniedAndDontAskAgain, false)]
    [InlineData(NotificationPermissionStatus.NotificationsBlockedForApp, false)]
    public void ThePermissionStillHasToBeAskedOnlyBeforeItIsAnswered(NotificationPermissionStatus status, bool required)
    {
        OnlineServices.Notifications = new FakeNotifications { PermissionStatus = status };
        Assert.Equal(required, Client.IsAuthorisationRequired());
    }

    [Fact]
    public void ARegistrationUnderWayEndsWithItsClient()
    {
        // The hang keeps the first attempt open, so the client is destroyed in the middle of a
        // request.
        server.Replies.Set(AppServerEndpoint.FirebaseToken, ReplyFault.Hang);
        Client.Initialize();
        world.StepUntil(() => Registrations.Count == 1, "the first attempt");

        GameObject.Destroy(Client.GameObject);
        // Long enough for retries to show if the registration outlived its client.
        world.Advance(60);
        Thread.Sleep(50);

        Assert.Single(Registrations);
        Assert.Empty(EngineObject.FindObjectsByType<ApiHelper>());
    }
}
