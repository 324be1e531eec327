using System.Net;

namespace Kurunoki.Game.Services;

/// <summary>The hosts and addresses of outside pages: settings of the installation, never constants.
/// The host wires them from its configuration; an empty host means the page cannot be opened.</summary>
public sealed class OutsideHosts
{
    /// <summary>The maker's app server, such as "apps.example.org" or "127.0.0.1:8080".</summary>
    public string AppServerHost { get; set; } = "";

    /// <summary>The push server that the messaging token is registered with.</summary>
    public string PushServerHost { get; set; } = "";

    /// <summary>The iOS push registration server.</summary>
    public string IosPushHost { get; set; } = "";

    /// <summary>The file name of the registration script under "/APN/" on the iOS push registration server.</summary>
    public string IosPushScript { get; set; } = "";

    /// <summary>The maker's corporate web host.</summary>
    public string CorporateHost { get; set; } = "";

    /// <summary>The app site that the share text links to.</summary>
    public string AppSiteHost { get; set; } = "";

    /// <summary>The whole address of the maker's official social-media account page.</summary>
    public string OfficialTwitterUrl { get; set; } = "";

    /// <summary>"https://" + host, or "http://" for a loopback host (the local stand-in server).</summary>
    public static string Origin(string host) => (IsLoopback(host) ? "http://" : "https://") + host;

    /// <summary>Whether host[:port] names this machine: "localhost" or a loopback address. A name that only begins
    /// like one ("127.example.org") is an outside host.</summary>
    public static bool IsLoopback(string host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var name = host;
        var colon = name.LastIndexOf(':');
        if (colon > 0 && !name.EndsWith(']') && (name[0] == '[' || name.IndexOf(':') == colon))
        {
            name = name[..colon];
        }
        if (string.Equals(name, "localhost", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        return IPAddress.TryParse(name.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);
    }
}
