using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>The outside hosts as the host settings give them, each checked: a setting that does not read is
/// refused with a log line and counts as unset. Every unset server host is then served by the local app server.</summary>
public sealed class DesktopHosts
{
    public const string FileName = "hosts.json";

    /// <summary>The script the local app server answers as the iOS registration when none is set (it takes any).</summary>
    public const string LocalIosPushScript = "register.php";

    private const string Tag = "[DesktopHosts]: ";

    private readonly List<string> unset = [];

    private DesktopHosts(DesktopHostSettings settings)
    {
        Configured = new OutsideHosts
        {
            AppServerHost = Host(nameof(settings.AppServerHost), settings.AppServerHost),
            PushServerHost = Host(nameof(settings.PushServerHost), settings.PushServerHost),
            CorporateHost = Host(nameof(settings.CorporateHost), settings.CorporateHost),
            AppSiteHost = Host(nameof(settings.AppSiteHost), settings.AppSiteHost),
            IosPushHost = Host(nameof(settings.IosPushHost), settings.IosPushHost),
            IosPushScript = Script(nameof(settings.IosPushScript), settings.IosPushScript),
            OfficialTwitterUrl = Page(nameof(settings.OfficialTwitterUrl), settings.OfficialTwitterUrl),
        };
    }

    /// <summary>The hosts that were set and read; the others are empty.</summary>
    public OutsideHosts Configured { get; }

    /// <summary>The names of the server hosts that the local app server is to serve.</summary>
    public IReadOnlyList<string> Unset => unset;

    public bool NeedsLocalServer => unset.Count > 0;

    /// <summary>The path of the settings file in a user data folder.</summary>
    public static string SettingsPath(string dataFolder) => Path.Combine(dataFolder, "services", FileName);

    /// <summary>Reads the settings of a user data folder, writing the empty defaults when there are none.</summary>
    public static DesktopHosts Read(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        var path = SettingsPath(dataFolder);
        var type = DesktopOnlineJson.Default.DesktopHostSettings;
        var settings = JsonSettingsFile.Read(path, type, Tag, out var found) ?? new DesktopHostSettings();
        if (!found)
        {
            JsonSettingsFile.Write(path, settings, type, Tag);
        }
        return From(settings);
    }

    public static DesktopHosts From(DesktopHostSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new DesktopHosts(settings);
    }

    /// <summary>The hosts to install: the configured ones, and the local server's address (host:port) for every
    /// unset server host; with no local server those stay empty and their pages and requests are skipped.</summary>
    public OutsideHosts Resolve(string? localServer)
    {
        var local = localServer ?? "";
        var c = Configured;
        return new OutsideHosts
        {
            AppServerHost = Or(c.AppServerHost, local),
            PushServerHost = Or(c.PushServerHost, local),
            CorporateHost = Or(c.CorporateHost, local),
            AppSiteHost = Or(c.AppSiteHost, local),
            IosPushHost = Or(c.IosPushHost, local),
            IosPushScript = c.IosPushScript.Length == 0 && c.IosPushHost.Length == 0 && local.Length > 0 ? LocalIosPushScript : c.IosPushScript,
            OfficialTwitterUrl = c.OfficialTwitterUrl,
        };
    }

    private static string Or(string configured, string local) => configured.Length > 0 ? configured : local;

    private string Host(string name, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            unset.Add(name);
            return "";
        }
        if (HostSetting.TryParseHost(text, out var host, out var problem))
        {
            return host;
        }
        EngineLog.Warning(Tag + name + " \"" + text + "\" is refused (" + problem + "); the local app server stands in for it.");
        unset.Add(name);
        return "";
    }

    private static string Script(string name, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return "";
        }
        if (HostSetting.TryParseFileName(text, out var file, out var problem))
        {
            return file;
        }
        EngineLog.Warning(Tag + name + " \"" + text + "\" is refused (" + problem + ").");
        return "";
    }

    private static string Page(string name, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return "";
        }
        if (HostSetting.TryParsePage(text, out var url, out var problem))
        {
            return url;
        }
        EngineLog.Warning(Tag + name + " \"" + text + "\" is refused (" + problem + "); the page is not opened.");
        return "";
    }
}
