namespace Kurunoki.AppServer;

/// <summary>Which answer each endpoint gives: its normal reply unless a fault is set for it, or a default
/// fault for every endpoint without its own. Safe to change from any thread while requests arrive.</summary>
public sealed class ReplyControl
{
    private readonly Dictionary<AppServerEndpoint, Entry> faults = [];
    private readonly object gate = new();
    private Entry? fallback;

    public void Set(AppServerEndpoint endpoint, ReplyFault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        lock (gate)
        {
            faults[endpoint] = new Entry(fault);
        }
    }

    /// <summary>The answer of every endpoint that has no fault of its own (a server down, hanging or
    /// answering garbage everywhere).</summary>
    public void SetDefault(ReplyFault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        lock (gate)
        {
            fallback = new Entry(fault);
        }
    }

    public void Clear(AppServerEndpoint endpoint)
    {
        lock (gate)
        {
            faults.Remove(endpoint);
        }
    }

    public void ClearAll()
    {
        lock (gate)
        {
            faults.Clear();
            fallback = null;
        }
    }

    /// <summary>The answer the next request of the endpoint would get.</summary>
    public ReplyFault For(AppServerEndpoint endpoint)
    {
        lock (gate)
        {
            return (faults.GetValueOrDefault(endpoint) ?? fallback)?.Fault ?? ReplyFault.Normal;
        }
    }

    /// <summary>The answer for one arriving request, using up one use of a counted fault.</summary>
    internal ReplyFault Take(AppServerEndpoint endpoint)
    {
        lock (gate)
        {
            if (faults.TryGetValue(endpoint, out var own))
            {
                if (own.UseOnce())
                {
                    faults.Remove(endpoint);
                }
                return own.Fault;
            }
            if (fallback is { } all)
            {
                if (all.UseOnce())
                {
                    fallback = null;
                }
                return all.Fault;
            }
            return ReplyFault.Normal;
        }
    }

    private sealed class Entry(ReplyFault fault)
    {
        private int? left = fault.Uses;

        public ReplyFault Fault { get; } = fault;

        /// <summary>Counts one use; true when that was the last.</summary>
        public bool UseOnce()
        {
            if (left is not { } n)
            {
                return false;
            }
            left = n - 1;
            return left <= 0;
        }
    }
}
