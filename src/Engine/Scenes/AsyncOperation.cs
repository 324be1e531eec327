/*
 * Tracks one scene load as an object a routine can yield; the scene loader raises its progress
 * frame by frame and calls Complete once the scene is activated, which ends the wait.
 */
using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Scenes;

/// <summary>A scene load in progress. Progress stops at 0.9 until activation is allowed.</summary>
public sealed class AsyncOperation : ICustomWait
{
    internal AsyncOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    bool ICustomWait.KeepWaiting => !IsDone;

    internal int FramesLoaded { get; set; }

    internal void Complete()
    {
        // Both values are set before the event, so handlers already see a finished load.
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
