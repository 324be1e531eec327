using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util.Device;

/// <summary>The phone form of the advertising identifier, over the platform's advertising-id service.</summary>
public sealed class AndroidAdvertisingIdentifier : Singleton<AndroidAdvertisingIdentifier>
{
    public const string LOG_TAG = "[AndroidAdvertisingIdentifier]: ";

    public AdvertisingIdentifierAuthorisationStatus GetAuthorisationStatus() => AdvertisingIdentifierAuthorisationStatus.Authorised;

    public void RequestAdvertisingId(AdvertisingIdentifier.CompleteHandler callback)
    {
        StartCoroutine(RequestAdvertisingIdRoutine(callback));
    }

    /// <summary>Each request keeps its own callback, so two overlapping requests each hear back once.
    /// A failed fetch is logged and answered with "", so a caller waiting for the identifier goes on.</summary>
    private static IEnumerator RequestAdvertisingIdRoutine(AdvertisingIdentifier.CompleteHandler? callback)
    {
        yield return null;
        string id;
        try
        {
            id = GameServices.AdvertisingId.GetAdvertisingId() ?? "";
            EngineLog.Debug(LOG_TAG + "RequestAdvertisingId() @ advertisingId: " + Shorten(id));
        }
        catch (Exception e)
        {
            EngineLog.Warning(LOG_TAG + "RequestAdvertisingId() @ " + e.Message);
            id = "";
        }
        callback?.Invoke(id);
    }

    /// <summary>Identifiers are shortened in logs.</summary>
    internal static string Shorten(string id) => id.Length <= 8 ? id : id[..8] + "…";
}
