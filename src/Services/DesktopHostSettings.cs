namespace Kurunoki.Services;

/// <summary>Where the outside servers and pages are: "services/hosts.json" in the user data folder, beside the
/// online settings (written empty when absent). Each host is written as host or host:port; the game speaks https
/// to it, or plain http when it is a loopback host. An empty host is served by the game's local app server.</summary>
public sealed class DesktopHostSettings
{
    /// <summary>The app server: analytics, install notices, the API and the ad pages, the review and add-friend
    /// redirects.</summary>
    public string AppServerHost { get; set; } = "";

    /// <summary>The push server that push tokens are registered with.</summary>
    public string PushServerHost { get; set; } = "";

    /// <summary>The corporate site with the privacy page.</summary>
    public string CorporateHost { get; set; } = "";

    /// <summary>The app site that the share text links to.</summary>
    public string AppSiteHost { get; set; } = "";

    /// <summary>The server that iOS push tokens are registered with.</summary>
    public string IosPushHost { get; set; } = "";

    /// <summary>The file name of the registration script under "/APN/" on the iOS push host, such as
    /// "register.php"; empty on the local app server means <see cref="DesktopHosts.LocalIosPushScript"/>.</summary>
    public string IosPushScript { get; set; } = "";

    /// <summary>The whole https address of the official social-media account page; empty leaves it unopened.</summary>
    public string OfficialTwitterUrl { get; set; } = "";
}
