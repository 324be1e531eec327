namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>How a remote-asset operation stands: still running, or ended one way or the other.</summary>
public enum RemoteAssetStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
