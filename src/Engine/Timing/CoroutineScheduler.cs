/*
 * Drives routines from one shared list. Start takes a routine's first step at once; Tick resumes
 * those whose wait is over, and EndOfFrame those waiting for drawing. Advance runs a routine up to
 * its next wait and records it for IsReady to test in later frames. Stopping only clears a flag,
 * and Compact removes ended routines after each pass, so a stop does not shift the list under a
 * running loop.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Timing;

/// <summary>Runs the world's routines: the first step at once, later steps in the routine phase of a frame
/// (or after drawing for end-of-frame waits). An exception ends the routine and is logged.</summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = [];
    private readonly FrameClock clock;
    private int tick;

    internal CoroutineScheduler(FrameClock clock)
    {
        this.clock = clock;
    }

    public int Count => running.Count;

    internal IReadOnlyList<Coroutine> Running => running;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine) { StartedTick = tick };
        // Listed before its first step, so a StopAll made inside that step finds it.
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co) => co.IsRunning = false;

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                running[i].IsRunning = false;
            }
        }
    }

    /// <summary>The routine phase of a frame.</summary>
    internal void Tick()
    {
        tick++;
        // Count is read again on each turn because a routine may start others, which are appended.
        // One started during tick 5 carries StartedTick 5, so this loop reaches it but skips it
        // until tick 6.
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.IsRunning || co.StartedTick == tick || co.WaitsForEndOfFrame)
            {
                continue;
            }
            if (IsReady(co))
            {
                Advance(co);
            }
        }
        Compact();
    }

    /// <summary>After the frame has been drawn.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.IsRunning && co.WaitsForEndOfFrame)
            {
                // Cleared before the step, so that yielding another end-of-frame wait sets it
                // afresh and holds the routine until a later pass.
                co.WaitsForEndOfFrame = false;
                Advance(co);
            }
        }
        Compact();
    }

    private bool IsReady(Coroutine co)
    {
        switch (co.Waiting)
        {
            case null:
                return true;
            case WaitForSeconds:
                return clock.Time >= co.WaitUntilTime;
            case WaitForSecondsRealtime:
                return clock.RealtimeSinceStartup >= co.WaitUntilTime;
            case WaitUntil until:
                return Check(co, until.Condition, expected: true);
            case WaitWhile whileWait:
                return Check(co, whileWait.Condition, expected: false);
            // List order matters here: if the awaited routine stands earlier and ends in this
            // tick, the waiter goes on in the same tick, otherwise in the next.
            case Coroutine other:
                return !other.IsRunning;
            case ICustomWait custom:
                return !custom.KeepWaiting;
            // A yielded object of some other type counts as a one-frame wait, like null.
            default:
                return true;
        }
    }

    private static bool Check(Coroutine co, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"A wait condition of a routine on \"{co.Owner.Name}\" failed");
            // A throwing condition ends the routine, and returning false keeps Tick from advancing
            // it.
            co.IsRunning = false;
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"A routine of {co.Owner.GetType().Name} on \"{co.Owner.Name}\" failed");
                co.IsRunning = false;
                return;
            }
            // The step may have stopped its own routine; whatever it yielded is then ignored.
            if (!co.IsRunning)
            {
                return;
            }
            if (!more)
            {
                // When a nested routine ends, its parent resumes within this same call, without
                // costing a frame.
                co.Stack.Pop();
                if (co.Stack.Count == 0)
                {
                    co.IsRunning = false;
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                // The nested routine also takes its first step at once, on the next turn of the
                // loop.
                co.Stack.Push(nested);
                continue;
            }
            co.Waiting = yielded;
            switch (yielded)
            {
                case WaitForSeconds s:
                    // The deadline is fixed at the yield: 0.5 seconds yielded at time 10 resumes
                    // in the first tick where the time is at least 10.5.
                    co.WaitUntilTime = clock.Time + s.Seconds;
                    break;
                case WaitForSecondsRealtime r:
                    co.WaitUntilTime = clock.RealtimeSinceStartup + r.Seconds;
                    break;
                case WaitForEndOfFrame:
                    co.WaitsForEndOfFrame = true;
                    break;
                case WaitUntil or WaitWhile or ICustomWait or Coroutine:
                    // Checked in the same step: a wait that is already met goes on at once only next frame,
                    // so every yield costs at least one frame, as the game expects.
                    break;
            }
            return;
        }
    }

    private void Compact()
    {
        // Closes the gaps while keeping start order: with B ended, A, B, C becomes A, C and one
        // slot is cut from the tail.
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            if (running[read].IsRunning)
            {
                running[write++] = running[read];
            }
        }
        if (write < running.Count)
        {
            running.RemoveRange(write, running.Count - write);
        }
    }

    internal void Clear() => running.Clear();
}
