using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online;

namespace Kurunoki.Services;

/// <summary>A stand-in attribution SDK: it is started with the key from the settings (whether one is set is
/// logged, never the key) and counts its connections.</summary>
public sealed class DesktopAttribution(DesktopOnlineStore store) : IAttributionService
{
    private const string Tag = "[DesktopAttribution]: ";

    public bool IsStarted { get; private set; }

    public void Start()
    {
        IsStarted = true;
        var keyed = !string.IsNullOrEmpty(store.Settings.AttributionApiKey);
        EngineLog.Debug(Tag + "started for the Google Play store, " + (keyed ? "API key set" : "no API key set"));
    }

    public void Connect()
    {
        if (!IsStarted)
        {
            EngineLog.Warning(Tag + "connect asked before the start; ignored");
            return;
        }
        store.State.AttributionConnections++;
        store.SaveState();
        EngineLog.Debug(Tag + "connected (" + store.State.AttributionConnections + " so far on this install)");
    }
}
