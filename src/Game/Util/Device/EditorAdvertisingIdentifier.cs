/*
 * Answers without a service or a wait: the callback runs inside the request call, before it
 * returns, and a null callback is skipped.
 */
namespace Kurunoki.Game.Util.Device;

/// <summary>The development-desktop form with fixed answers.</summary>
public sealed class EditorAdvertisingIdentifier : Singleton<EditorAdvertisingIdentifier>
{
    public AdvertisingIdentifierAuthorisationStatus GetAuthorisationStatus() => AdvertisingIdentifierAuthorisationStatus.Authorised;

    public void RequestAdvertisingId(AdvertisingIdentifier.CompleteHandler? callback) => callback?.Invoke("dummy-advertising-id");
}
