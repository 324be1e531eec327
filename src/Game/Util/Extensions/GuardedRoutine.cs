using System.Collections;

namespace Kurunoki.Game.Util.Extensions;

/// <summary>A routine that reports an error of its inner routine, then raises it again or swallows it:
/// swallowed, the error object is its last step value and it ends at the next advance.</summary>
public sealed class GuardedRoutine : IEnumerator
{
    private readonly IEnumerator routine;
    private readonly bool throwException;
    private readonly Action<Exception>? onError;
    private bool errorYielded;
    private bool finished;

    public GuardedRoutine(IEnumerator routine, bool throwException = true, Action<Exception>? onError = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        this.routine = routine;
        this.throwException = throwException;
        this.onError = onError;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (finished || errorYielded)
        {
            finished = true;
            Current = null;
            return false;
        }
        try
        {
            if (!routine.MoveNext())
            {
                finished = true;
                Current = null;
                return false;
            }
            Current = routine.Current;
            return true;
        }
        catch (Exception e)
        {
            onError?.Invoke(e);
            if (throwException)
            {
                finished = true;
                throw;
            }
            errorYielded = true;
            Current = e;
            return true;
        }
    }

    public void Reset() => throw new NotSupportedException("A guarded routine cannot be reset.");
}
