/*
 * Starts real servers on loopback sockets and checks how they bind, refuse and stop. The tests
 * that need a running server start their own and share no fixture, so no reset is needed between
 * them. The last test swaps the thread's synchronization context for one that discards posted
 * work, which turns any dependence on the caller's context into a hang or an exception.
 */
using System.Net;

namespace Kurunoki.AppServer.Tests;

/// <summary>Starting and stopping the embedded server.</summary>
public sealed class AppServerHostTests
{
    [Fact]
    public async Task StartBindsAFreeLoopbackPortAndAnswersThere()
    {
        using var first = AppServerHost.Start();
        using var second = AppServerHost.Start();
        Assert.Matches(@"^127\.0\.0\.1:[0-9]+$", first.Address);
        Assert.NotEqual(0, first.EndPoint.Port);
        Assert.NotEqual(first.Address, second.Address);

        using var client = new HttpClient();
        Assert.Equal("1", await client.GetStringAsync(first.Origin + "/tenjin/get_tenjin_stat.php"));
        // The only request went to the first server, so one record there and none in the second
        // shows that each host keeps its own log.
        Assert.Single(first.Received.Snapshot());
        Assert.Empty(second.Received.Snapshot());
    }

    [Fact]
    public void APortInUseFailsClearly()
    {
        using var taken = AppServerHost.Start();
        var failure = Assert.Throws<IOException>(() => AppServerHost.Start(taken.EndPoint.Port));
        Assert.Contains(taken.Address, failure.Message);
    }

    [Fact]
    public void OnlyLoopbackIsServed() =>
        Assert.Throws<ArgumentException>(() => AppServerHost.Start(new IPEndPoint(IPAddress.Any, 0)));

    [Fact]
    public void StartAndStopDoNotNeedTheCallersContextToRun()
    {
        // A game thread's context runs posted work only between frames; a start from inside a frame must
        // not wait for it.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new NeverRunningContext());
        try
        {
            var server = AppServerHost.Start();
            server.Stop();
            server.Dispose();
        }
        finally
        {
            // The context belongs to the thread, so without this step later work on the same
            // thread would inherit one that drops its continuations.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private sealed class NeverRunningContext : SynchronizationContext
    {
        /// <summary>
        /// A continuation posted here is lost, so a Start or Stop that blocked on one would never
        /// return.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state)
        {
        }

        public override void Send(SendOrPostCallback d, object? state) => throw new InvalidOperationException("no sends");
    }
}
