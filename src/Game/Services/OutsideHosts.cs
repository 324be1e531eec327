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
    public static string Origin(string host)
    {
        var name = host;
        var colon = name.LastIndexOf(':');
        if (colon > 0 && !name.EndsWith(']'))
        {
            name = name[..colon];
        }
        var loopback = name is "localhost" or "[::1]" || name.StartsWith("127.", StringComparison.Ordinal);
        return (loopback ? "http://" : "https://") + host;
    }
}
