using System.Globalization;
using System.Text.Json;
using Kurunoki.AppServer;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.App;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util;

namespace Kurunoki.App.Tests.Window;

/// <summary>Child side: the whole game in the window, on a save of its own and the local app server the game
/// starts itself. Once the title has started the scenario raises one analytics event; it quits when the server has
/// received everything it waits for (or after <see cref="FrameLimit"/> frames) and saves what arrived.</summary>
internal static class OnlineScenario
{
    public const string Fresh = "online-fresh";
    public const string Yesterday = "online-yesterday";
    public const string EventName = "WindowScenario";
    public const int FrameLimit = 30 * 40;

    public static void Run(string folder, string scenario)
    {
        var data = Path.Combine(folder, "data");
        if (scenario == Yesterday)
        {
            SeedInstalledSave(data);
        }
        var platform = new PlatformInfo { PersistentDataPath = data };
        OnlineRecord? record = null;
        using (var outside = GameComposition.BeginOutsideServers(platform))
        {
            using var host = new RaylibHost(new HostOptions { Hidden = true, Silent = true, Platform = platform, DefaultFrameRate = GameComposition.GameFrameRate, MaxFrames = FrameLimit });
            var eventSent = false;
            host.FrameEnded += h =>
            {
                if (outside.LocalServer is not { } server || StartUpTimeline.SecondsOf(StartUpTimeline.FirstStart) is null)
                {
                    return;
                }
                if (!eventSent)
                {
                    eventSent = true;
                    SysUtil.SendEvent(EventName);
                }
                if (Awaited(scenario, server.Received.Snapshot()) || h.FramesStepped >= FrameLimit - 1)
                {
                    record = Record(server, h.FramesStepped);
                    h.RequestQuit();
                }
            };
            host.Run(world => GameComposition.Start(world, outside));
            record ??= outside.LocalServer is { } s ? Record(s, host.FramesStepped) : new OnlineRecord([], host.FramesStepped, 0, "");
        }
        File.WriteAllText(Path.Combine(folder, "online.json"), JsonSerializer.Serialize(record));
    }

    /// <summary>The local date label the install notice keeps, for a day away from today.</summary>
    public static string DateLabel(int daysFromToday) => DateTime.Now.Date.AddDays(daysFromToday).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    // An installed game last seen yesterday, as the install notice leaves its settings (the preference store is
    // where a save without them looks next).
    private static void SeedInstalledSave(string data)
    {
        var preferences = new PreferenceFile(data);
        preferences.SetInt("install", 1);
        preferences.SetString("install_date_label", DateLabel(-10));
        preferences.SetString("active_label", DateLabel(-1));
        if (!preferences.Save())
        {
            throw new IOException("The preferences of the installed save could not be written to " + data);
        }
    }

    private static bool Awaited(string scenario, IReadOnlyList<ReceivedRequest> received)
    {
        bool Has(AppServerEndpoint endpoint, Func<ReceivedRequest, bool>? match = null) =>
            received.Any(r => r.Endpoint == endpoint && (match?.Invoke(r) ?? true));
        var notice = Has(AppServerEndpoint.Install, r => r.QueryValue("mode") == (scenario == Fresh ? "ini" : "act"));
        var sentEvent = Has(AppServerEndpoint.SendEvent, r => r.QueryValue("prefix") == EventName);
        return scenario == Fresh ? notice && sentEvent && Has(AppServerEndpoint.FirebaseToken) : notice && sentEvent;
    }

    private static OnlineRecord Record(AppServerHost server, int frames) => new(
        [.. server.Received.Snapshot().Select(r => new OnlineRequest(r.Endpoint?.ToString() ?? "", r.Method, r.PathAndQuery))],
        frames,
        SysUtil.GetInt("install", 0),
        SysUtil.GetString("active_label", ""));
}

internal sealed record OnlineRequest(string Endpoint, string Method, string PathAndQuery);

internal sealed record OnlineRecord(List<OnlineRequest> Received, int FramesStepped, int Install, string ActiveLabel);
