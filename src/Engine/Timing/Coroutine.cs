using System.Collections;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Timing;

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }

    /// <summary>Nested routines (yielded enumerators) run on top of their parent.</summary>
    internal Stack<IEnumerator> Stack { get; } = new(2);

    internal object? Waiting { get; set; }

    internal double WaitUntilTime { get; set; }

    internal bool WaitsForEndOfFrame { get; set; }

    internal int StartedTick { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
