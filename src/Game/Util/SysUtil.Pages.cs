/*
 * Opens web pages and other apps through GameServices.UrlOpener. Pages on the configured hosts go
 * through OpenOnHost, which joins the host's origin to a path and only logs a warning when the
 * host is empty. The official account page is configured as a whole address and the app launchers
 * use fixed custom schemes, so both bypass that helper. OpenContact alone has a precondition: the
 * server's user id must already be known.
 */
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util;

public static partial class SysUtil
{
    public static void OpenPrivacyPolicy() => OpenOnHost(GameServices.Hosts.CorporateHost, "/app_p/privacy.html");

    public static void OpenReview() =>
        OpenOnHost(GameServices.Hosts.AppServerHost, string.Format(CultureInfo.InvariantCulture, "/api_v1/review.php?app_id={0}", MainEngine.AppID));

    /// <summary>The messaging app's add-friend page; a phone opens it through a view intent, the desktop through the URL opener.</summary>
    public static void OpenLineFriend() =>
        OpenOnHost(GameServices.Hosts.AppServerHost, string.Format(CultureInfo.InvariantCulture, "/ml-friend?{0}-banner", MainEngine.AppID));

    public static void OpenOfficialTwitter()
    {
        var page = GameServices.Hosts.OfficialTwitterUrl;
        if (string.IsNullOrEmpty(page))
        {
            EngineLog.Warning(LOG_TAG + "OpenOfficialTwitter() @ the account page is not configured");
            return;
        }
        GameServices.UrlOpener.OpenUrl(page);
    }

    public static void OpenAppStore() => OpenOnHost(GameServices.Hosts.AppServerHost, "/ml-kurunoki");

    /// <summary>The contact form; every query value is escaped, since the user id comes from the server.</summary>
    public static void OpenContact()
    {
        var userId = GameServices.AppServer.MLUserId;
        if (string.IsNullOrEmpty(userId))
        {
            // A missing id throws here, before the host is looked at, whereas a missing host only
            // logs a warning.
            throw new InvalidOperationException("問い合わせを使うには ServerAccessManager.AppLaunchRequest() でユーザーIDを取得しておく必要がある。");
        }
        // Without a current engine world the version is sent as an empty app_ver value.
        var version = EngineWorld.HasCurrent ? Application.Version : "";
        // Escaping keeps each value inside its own parameter: an id "a&b" is sent as "a%26b" and
        // cannot start a new one.
        OpenOnHost(GameServices.Hosts.AppServerHost, "/api_v1/toiawase.php?app_name=" + Uri.EscapeDataString(MainEngine.AppName)
            + "&app_ver=" + Uri.EscapeDataString(version) + "&ml_user_id=" + Uri.EscapeDataString(userId));
    }

    public static void LaunchLineApp() => GameServices.UrlOpener.OpenUrl("line://nv/chat");

    /// <summary>The message is escaped so that it cannot add parts to the address.</summary>
    public static void LaunchTwitterApp(string msg = "") => GameServices.UrlOpener.OpenUrl("twitter://post?message=" + Uri.EscapeDataString(msg ?? ""));

    public static void LaunchFacebookApp() => GameServices.UrlOpener.OpenUrl("fb://messaging");

    public static void LaunchInstagramApp() => GameServices.UrlOpener.OpenUrl("instagram://app");

    /// <summary>
    /// The path must start with "/" and arrive already escaped, because it is appended to the
    /// origin unchanged.
    /// </summary>
    private static void OpenOnHost(string host, string pathAndQuery)
    {
        if (string.IsNullOrEmpty(host))
        {
            EngineLog.Warning(LOG_TAG + "the host of " + pathAndQuery + " is not configured");
            return;
        }
        GameServices.UrlOpener.OpenUrl(OutsideHosts.Origin(host) + pathAndQuery);
    }
}
