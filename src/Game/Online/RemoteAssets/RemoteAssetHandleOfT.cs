namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>A remote-asset operation with a result: a download size, an asset, a list of assets.</summary>
public sealed class RemoteAssetHandle<T>(string key, Action? onRelease = null) : RemoteAssetHandle(key, onRelease)
{
    /// <summary>The result once it succeeded; the default before and after a failure.</summary>
    public T? Result { get; private set; }

    public void Complete(T result)
    {
        if (IsDone)
        {
            return;
        }
        Result = result;
        Succeed();
    }
}
