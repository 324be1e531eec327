/*
 * Logs the store type it is given and, on each Connect, raises a connection count in the shared
 * state and saves it, so the count carries over between runs.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>A started stand-in attribution SDK.</summary>
internal sealed class DesktopAttributionInstance(DesktopOnlineStore store) : IAttributionInstance
{
    private const string Tag = "[DesktopAttribution]: ";

    public void SetAppStoreType(AttributionStoreType type) => EngineLog.Debug(Tag + "store type " + type);

    public void Connect()
    {
        store.State.AttributionConnections++;
        store.SaveState();
        EngineLog.Debug(Tag + "connected (" + store.State.AttributionConnections + " so far on this install)");
    }
}
