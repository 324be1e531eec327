using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Ads;

/// <summary>The addresses of the two cross-promotion pages on the app server, and the one way their links leave the
/// game: through the system's URL opener, http and https only.</summary>
public static class CrossPromotionPages
{
    /// <summary>The client-platform tag the app server's pages are asked for with.</summary>
    public const string PlatformTag = "android";

    public const string WallPath = "/prof/index_ver3.php";
    public const string FullScreenPath = "/app_cm/300x250_disp_ver2.php";

    /// <summary>The app wall's page, laid out for 620 x 1000; none when no app server is configured.</summary>
    public static string? WallUrl() => OnAppServer(WallPath,
        "app_id=" + Number(MainEngine.AppID) + "&v_no=" + Escaped(MainEngine.AppVersion) + "&width=620&height=1000&platform=" + PlatformTag);

    /// <summary>The full-screen page for a 640 x 1120 display; none when no app server is configured.</summary>
    public static string? FullScreenUrl() => OnAppServer(FullScreenPath,
        "app_id=" + Number(MainEngine.AppID) + "&d_h=1120&d_w=640&v_no=" + Escaped(MainEngine.AppVersion) + "&platform=" + PlatformTag);

    /// <summary>Opens a page's link outside the game; any address that is not http or https is logged and dropped,
    /// since a page could otherwise launch other schemes on the device.</summary>
    public static void OpenOutside(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning("[CrossPromotion]: only http and https links are opened: " + url);
            return;
        }
        GameServices.UrlOpener.OpenUrl(uri.AbsoluteUri);
    }

    private static string? OnAppServer(string path, string query)
    {
        var host = GameServices.Hosts.AppServerHost;
        if (string.IsNullOrEmpty(host))
        {
            EngineLog.Error("[CrossPromotion]: no app server is configured; the page " + path + " cannot be loaded.");
            return null;
        }
        return OutsideHosts.Origin(host) + path + "?" + query;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Values are escaped: a version such as "1.2.0" goes out unchanged, anything odd cannot add parts to the query.
    private static string Escaped(string value) => Uri.EscapeDataString(value ?? "");
}
