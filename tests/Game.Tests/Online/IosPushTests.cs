/*
 * Drives the iOS push client against the local server. Each test takes the client from Instance,
 * starts an authorisation or a registration, and brings it to IsCompleted by moving the enumerator
 * or stepping frames. The received requests and the log lines then show what it did.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The iOS push client, which nothing in this build calls: its authorisation step off iOS, its one
/// registration request and its end, after which the next use makes a new client.</summary>
public sealed class IosPushTests : IClassFixture<AppServerFixture>, IDisposable
{
    private readonly AppServerHost server;
    private readonly OnlineWorld world;

    public IosPushTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        world = new OnlineWorld(server);
        // Set after the world is built, because its constructor calls GameServices.Reset.
        GameServices.Hosts.IosPushHost = server.Address;
        GameServices.Hosts.IosPushScript = "regist.php";
    }

    public void Dispose() => world.Dispose();

    private IReadOnlyList<ReceivedRequest> Registrations => server.Received.Of(AppServerEndpoint.IosPush);

    [Fact]
    public void OffIosTheAuthorisationOnlyLogsAndCompletesAndASecondOneDoesNothing()
    {
        var client = MwPushIOS.Instance;
        var first = client.RequestAuthorization();
        // Both enumerators are taken before either is moved, so the second one meets a client that
        // the first has already completed.
        var second = client.RequestAuthorization();

        Assert.False(first.MoveNext());
        Assert.True(client.IsCompleted);
        Assert.False(second.MoveNext());
        // A count of exactly one shows that the second authorisation did not log again.
        Assert.Equal(1, world.Lines.Lines.Count(l => l.Message == "[MwPush]: iOS 以外の端末なのでプッシュ通知登録しません。"));
        // Completion alone does not remove the client; it is gone after the next frame, and
        // Instance then gives a different object.
        world.Host.Step();
        Assert.False(client.IsAlive());
        Assert.NotSame(client, MwPushIOS.Instance);
    }

    [Fact]
    public void TheRegistrationIsOneGetForTheDevelopmentEnvironmentAndCompletesTheClient()
    {
        var client = MwPushIOS.Instance;
        client.ServerRegisterRequest("a1b2c3d4e5f6");
        world.StepUntil(() => client.IsCompleted, "the registration");

        var request = Assert.Single(Registrations);
        Assert.Equal("GET /APN/regist.php?registration_id=a1b2c3d4e5f6&app_id=ml-kurunoki&client_id=1&apn_div=development&lang=Japanese", request.ToString());
        Assert.True(world.Logged(LogLevel.Debug, "[MwPush]: サーバー登録完了"));
        Assert.True(world.Logged(LogLevel.Debug, "ProvisioningDetector.checkProvisioningIsProduction()"));
        world.Host.Step();
        Assert.False(client.IsAlive());
        // The helper that carried the request must not outlive it.
        Assert.Empty(EngineObject.FindObjectsByType<ApiHelper>());
    }

    [Fact]
    public void AFailedRegistrationIsNotRetriedAndCompletesTheClientToo()
    {
        server.Replies.Set(AppServerEndpoint.IosPush, ReplyFault.Status(404));
        var client = MwPushIOS.Instance;
        client.ServerRegisterRequest("a1b2c3d4e5f6");
        world.StepUntil(() => client.IsCompleted, "the failure");
        // Thirty seconds of world time would let a delayed retry fall due, and the short real
        // sleep lets it reach the server before the requests are counted.
        world.Advance(30);
        Thread.Sleep(50);

        Assert.Single(Registrations);
        Assert.True(world.Logged(LogLevel.Error, "[MwPush]: サーバー登録失敗。Result: ProtocolError, StatusCode: 404"));
    }
}
