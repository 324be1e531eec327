namespace Kurunoki.Game.Online.RemoteAssets;

/// <summary>Why a remote-asset operation failed: no catalogue, an unknown name or label, a download that broke off
/// or did not match its catalogue entry.</summary>
public sealed class RemoteAssetException : Exception
{
    public RemoteAssetException()
    {
    }

    public RemoteAssetException(string message)
        : base(message)
    {
    }

    public RemoteAssetException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
