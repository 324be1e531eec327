namespace Kurunoki.AppServer;

/// <summary>What the server received, oldest first. Safe to read from any thread while requests arrive.</summary>
public sealed class RequestLog
{
    /// <summary>Records kept; a server left running for days drops the oldest beyond this.</summary>
    public const int Capacity = 10_000;

    /// <summary>Bodies are kept up to this size; the server refuses larger requests anyway.</summary>
    public const int MaxBodyBytes = 1 << 20;

    private readonly Queue<ReceivedRequest> records = new();
    private readonly object gate = new();
    private long sequence;

    /// <summary>Raised on the server's thread after a request was recorded.</summary>
    public event Action<ReceivedRequest>? Received;

    public int Count
    {
        get
        {
            lock (gate)
            {
                return records.Count;
            }
        }
    }

    public IReadOnlyList<ReceivedRequest> Snapshot()
    {
        lock (gate)
        {
            return [.. records];
        }
    }

    public IReadOnlyList<ReceivedRequest> Of(AppServerEndpoint endpoint)
    {
        lock (gate)
        {
            return [.. records.Where(r => r.Endpoint == endpoint)];
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            records.Clear();
        }
    }

    /// <summary>The first record, received or still to come, that matches; fails with the list of what did
    /// arrive when none has within the time-out.</summary>
    public ReceivedRequest WaitFor(Func<ReceivedRequest, bool> match, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(match);
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (true)
            {
                foreach (var record in records)
                {
                    if (match(record))
                    {
                        return record;
                    }
                }
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    var seen = records.Count == 0 ? "nothing" : string.Join(", ", records.Select(r => r.ToString()));
                    throw new TimeoutException($"No matching request arrived within {timeout.TotalSeconds:0.###} s; received: {seen}.");
                }
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }
        }
    }

    public ReceivedRequest WaitFor(AppServerEndpoint endpoint, TimeSpan timeout) => WaitFor(r => r.Endpoint == endpoint, timeout);

    internal ReceivedRequest Add(DateTimeOffset time, string method, string path, string query, string? contentType,
        long? contentLength, IReadOnlyDictionary<string, string> headers, byte[] body, AppServerEndpoint? endpoint)
    {
        ReceivedRequest record;
        lock (gate)
        {
            record = new ReceivedRequest(++sequence, time, method, path, query, contentType, contentLength, headers, body, endpoint);
            records.Enqueue(record);
            while (records.Count > Capacity)
            {
                records.Dequeue();
            }
            Monitor.PulseAll(gate);
        }
        try
        {
            Received?.Invoke(record);
        }
        catch (Exception e)
        {
            // A watcher's failure must never cost the client its reply.
            Console.Error.WriteLine("[AppServer] a request watcher failed: " + e.Message);
        }
        return record;
    }
}
