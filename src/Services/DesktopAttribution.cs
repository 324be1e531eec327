using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>A stand-in attribution SDK: an instance is started with the game's key (whether one is given is
/// logged, never the key) and counts its connections on this install.</summary>
public sealed class DesktopAttribution(DesktopOnlineStore store) : IAttributionService
{
    private const string Tag = "[DesktopAttribution]: ";

    public IAttributionInstance GetInstance(string apiKey)
    {
        var keyed = !string.IsNullOrEmpty(apiKey);
        EngineLog.Debug(Tag + "started, " + (keyed ? "API key set (" + apiKey.Length + " characters)" : "no API key set"));
        return new DesktopAttributionInstance(store);
    }
}
