namespace Kurunoki.AppServer;

/// <summary>The route of each endpoint, as the game writes it on the wire.</summary>
public static class EndpointPaths
{
    public const string ControlPrefix = "/_control";

    private static readonly Dictionary<AppServerEndpoint, string> Routes = new()
    {
        [AppServerEndpoint.SendEvent] = "/api_v1/send_event_ver2.php",
        [AppServerEndpoint.Install] = "/install/kurunoki_install.php",
        [AppServerEndpoint.AppLaunch] = "/api_v1/app_launch.php",
        [AppServerEndpoint.GetTime] = "/api_v1/get_time.php",
        [AppServerEndpoint.SendDebugData] = "/api_v1/send_debug_data.php",
        [AppServerEndpoint.FirebaseToken] = "/api/v1/firebase_token",
        [AppServerEndpoint.AttributionSwitch] = "/tenjin/get_tenjin_stat.php",
        [AppServerEndpoint.AdUnitIds] = "/api_v1/get_admob_medi.php",
        [AppServerEndpoint.AppWall] = "/prof/index_ver3.php",
        [AppServerEndpoint.FullScreenPage] = "/app_cm/300x250_disp_ver2.php",
        // "fotter" is how the page is named on the server.
        [AppServerEndpoint.WebAdFooter] = "/ad/kurunoki/kurunoki_fotter.php",
        [AppServerEndpoint.WebAdRectangle] = "/ad/kurunoki/kurunoki_600_500.php",
        [AppServerEndpoint.WebAdHeader] = "/ad/kurunoki/kurunoki_header.php",
        [AppServerEndpoint.JumpGuardList] = "/api_v1/ad_ng_list.php",
        [AppServerEndpoint.IosPush] = "/APN/{script}",
        [AppServerEndpoint.Review] = "/api_v1/review.php",
        [AppServerEndpoint.AddFriend] = "/ml-friend",
        [AppServerEndpoint.ReviewTarget] = "/pages/review.html",
        [AppServerEndpoint.AddFriendTarget] = "/pages/add-friend.html",
        [AppServerEndpoint.Privacy] = "/app_p/privacy.html",
        [AppServerEndpoint.AppSite] = "/ml-kurunoki",
        [AppServerEndpoint.Contact] = "/api_v1/toiawase.php",
        [AppServerEndpoint.Asset] = "/assets/{**file}",
    };

    /// <summary>The route pattern; parameters in braces stand for any segment.</summary>
    public static string RouteOf(AppServerEndpoint endpoint) =>
        Routes.TryGetValue(endpoint, out var route) ? route : throw new ArgumentOutOfRangeException(nameof(endpoint), endpoint, "No route for this endpoint.");

    /// <summary>The path of an endpoint without parameters, ready to put after a host; the iOS script and the
    /// asset file are named by the caller.</summary>
    public static string PathOf(AppServerEndpoint endpoint)
    {
        var route = RouteOf(endpoint);
        var brace = route.IndexOf('{', StringComparison.Ordinal);
        return brace < 0 ? route : route[..brace];
    }
}
