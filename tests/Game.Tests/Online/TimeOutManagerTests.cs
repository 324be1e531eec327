/*
 * Runs TimeOutManager's request as a coroutine on a component in a headless world and reads its
 * flags and result once the routine is over. Run starts the routine and the ended field tells when
 * it finished; the tests step the world until then, or by exact amounts to bracket the limit.
 */
using Kurunoki.AppServer;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Online;

namespace Kurunoki.Game.Tests.Online;

/// <summary>The time-limited GET against the local server: its flags for an answer, an error status and no answer,
/// with the limit counted in real time.</summary>
public sealed class TimeOutManagerTests : IClassFixture<AppServerFixture>, IDisposable
{
    private readonly AppServerHost server;
    private readonly OnlineWorld world;
    private readonly TimeOutManager manager;
    private bool ended;

    public TimeOutManagerTests(AppServerFixture fixture)
    {
        server = fixture.Server;
        world = new OnlineWorld(server);
        manager = new GameObject("caller").AddComponent<TimeOutManager>();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The flag is set only after the inner request routine has finished, whether by an answer or
    /// by the limit.
    /// </summary>
    private void Run(string query = "")
    {
        manager.StartCoroutine(Routine());
        System.Collections.IEnumerator Routine()
        {
            yield return manager.Request(server.Origin + EndpointPaths.PathOf(AppServerEndpoint.GetTime) + query);
            ended = true;
        }
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(404, true)]
    public void AnAnswerWithinTheLimitSetsOnlyTheErrorOfItsStatus(int status, bool error)
    {
        // For 200 no reply is set, so the server gives its normal answer.
        if (status != 200)
        {
            server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Status(status));
        }
        Run("?probe=1");
        world.StepUntil(() => ended, "the routine to end");
        // An error status is an answer: isError is set, but isTimeOut stays false and the result
        // carries the code.
        Assert.Equal((false, error, (long)status), (manager.isTimeOut, manager.isError, manager.result!.ResponseCode));
        Assert.Equal("GET /api_v1/get_time.php?probe=1", Assert.Single(server.Received.Snapshot()).ToString());
    }

    [Fact]
    public void NoAnswerEndsTheRoutineAfterTheLimitOfRealTimeEvenWhileTheGameIsPaused()
    {
        server.Replies.Set(AppServerEndpoint.GetTime, ReplyFault.Hang);
        world.Host.World.Clock.TimeScale = 0f;
        Run();
        // The measuring starts once the request has arrived, so time spent on sending it is not
        // counted.
        world.StepUntil(() => server.Received.Count == 1, "the request out");
        var start = world.RealTime;
        // 9.75 s stays just under the 10 s limit; the next 0.5 s brings it to 10.25 s, past the
        // limit and inside the range checked below.
        world.Advance(9.75);
        Assert.False(ended);
        world.Advance(0.5);

        Assert.True(ended);
        Assert.InRange(world.RealTime - start, 10, 10.5);
        // Running out of time counts as an error too, so both flags are set, unlike for a 404.
        Assert.Equal((true, true), (manager.isTimeOut, manager.isError));
        Assert.True(manager.result!.IsAborted);
        Assert.Equal(RequestResult.ConnectionError, manager.result.Result);
    }
}
