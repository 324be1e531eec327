using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>One operation of the remote-asset system: its progress, how it ended, and the release of what it holds.
/// A routine can yield the handle itself and goes on once it is done. Only the system that made it ends it, on the
/// game thread.</summary>
public class RemoteAssetHandle : ICustomWait
{
    private Action<RemoteAssetHandle>? completed;
    private Action? onRelease;

    public RemoteAssetHandle(string key, Action? onRelease = null)
    {
        Key = key ?? throw new ArgumentNullException(nameof(key));
        this.onRelease = onRelease;
    }

    /// <summary>The name or label the operation was asked for.</summary>
    public string Key { get; }

    public RemoteAssetStatus Status { get; private set; }

    public bool IsDone => Status != RemoteAssetStatus.None;

    /// <summary>From 0 to 1; 1 once it succeeded.</summary>
    public float PercentComplete { get; private set; }

    /// <summary>Why it failed; none otherwise.</summary>
    public Exception? OperationException { get; private set; }

    public bool IsReleased { get; private set; }

    bool ICustomWait.KeepWaiting => !IsDone;

    /// <summary>Raised once when the operation ends; a handler added after that is called at once.</summary>
    public event Action<RemoteAssetHandle> Completed
    {
        add
        {
            if (IsDone)
            {
                Notify(value);
                return;
            }
            completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Lets go of what the operation holds (downloaded bundles stay on disk); a second call does nothing.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }
        IsReleased = true;
        var release = onRelease;
        onRelease = null;
        release?.Invoke();
    }

    public void ReportProgress(float percent)
    {
        if (!IsDone)
        {
            PercentComplete = Math.Clamp(percent, 0f, 1f);
        }
    }

    public void Fail(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (IsDone)
        {
            return;
        }
        OperationException = error;
        Status = RemoteAssetStatus.Failed;
        Finish();
    }

    protected void Succeed()
    {
        if (IsDone)
        {
            return;
        }
        PercentComplete = 1f;
        Status = RemoteAssetStatus.Succeeded;
        Finish();
    }

    /// <summary>Ends the operation successfully (an operation without a result).</summary>
    public void Complete() => Succeed();

    private void Finish()
    {
        var handlers = completed;
        completed = null;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers.GetInvocationList())
        {
            Notify((Action<RemoteAssetHandle>)handler);
        }
    }

    private void Notify(Action<RemoteAssetHandle> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "A handler of the remote-asset operation \"" + Key + "\" failed");
        }
    }
}
