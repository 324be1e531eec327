namespace Kurunoki.Game.Util.Device;

/// <summary>The advertising-identifier façade; it only forwards to the phone form.</summary>
public sealed class AdvertisingIdentifier : Singleton<AdvertisingIdentifier>
{
    public delegate void CompleteHandler(string advertisingId);

    /// <summary>Always authorised on this platform; the first call creates the phone form's persistent object.</summary>
    public static AdvertisingIdentifierAuthorisationStatus GetAuthorisationStatus() =>
        AndroidAdvertisingIdentifier.Instance.GetAuthorisationStatus();

    /// <summary>Calls the callback exactly once, no earlier than the next frame; with "" when the fetch fails.</summary>
    public static void RequestAdvertisingId(CompleteHandler callback) => AndroidAdvertisingIdentifier.Instance.RequestAdvertisingId(callback);
}
