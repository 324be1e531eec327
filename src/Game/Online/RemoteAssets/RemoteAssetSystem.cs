namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>The remote-asset system the game uses, installed by the host; until then one that has nothing.</summary>
public static class RemoteAssetSystem
{
    public static IRemoteAssetSystem Current { get; set; } = UnavailableRemoteAssets.Instance;

    public static void Reset() => Current = UnavailableRemoteAssets.Instance;
}
