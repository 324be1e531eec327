using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>Ties remote-asset loads to an object: they are released when it is destroyed.</summary>
public sealed class RemoteAssetBinding : Behaviour
{
    private readonly List<RemoteAssetHandle> handles = [];

    public void Hold(RemoteAssetHandle handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        handles.Add(handle);
    }

    protected override void OnDestroy()
    {
        foreach (var handle in handles)
        {
            handle.Release();
        }
        handles.Clear();
    }
}
