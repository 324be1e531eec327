namespace Kurunoki.Engine.Tweening;

internal enum CoreState
{
    /// <summary>In the pool, owned by no handle.</summary>
    Pooled,

    /// <summary>Handed out: building, waiting, playing or paused.</summary>
    Active,

    /// <summary>Killed; waits in the runner's list until the end of the update, then goes back to the pool.</summary>
    Killed,
}
