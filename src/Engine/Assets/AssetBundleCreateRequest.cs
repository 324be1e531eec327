using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.Assets;

/// <summary>A bundle being opened; yield it from a routine to wait until it is done.</summary>
public sealed class AssetBundleCreateRequest : ICustomWait
{
    private Action<AssetBundleCreateRequest>? completed;

    internal AssetBundleCreateRequest(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>The opened bundle once done; null while opening and when the file was missing or corrupt.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised on the game thread when done; a handler added after that runs at once.</summary>
    public event Action<AssetBundleCreateRequest>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
                return;
            }
            completed += value;
        }
        remove => completed -= value;
    }

    bool ICustomWait.KeepWaiting => !IsDone;

    internal void Complete(AssetBundle? bundle)
    {
        AssetBundle = bundle;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
