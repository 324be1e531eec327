/*
 * Hands calls straight on to SysUtil with no checks or state of its own, so an exception from
 * there reaches the caller. Only the share text is put together here, from the host that
 * GameServices.Hosts holds at the time of the call.
 */
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    public static void _review() => SysUtil.OpenReview();

    public static void lineFriend() => SysUtil.OpenLineFriend();

    public static void _line_kidou() => SysUtil.LaunchLineApp();

    public static void _tw_kidou() => SysUtil.LaunchTwitterApp("");

    public static void _fb_kidou() => SysUtil.LaunchFacebookApp();

    public static void _insta_kidou() => SysUtil.LaunchInstagramApp();

    /// <summary>
    /// Sends the same -1 and 3 that SendEvent has as defaults; change them together.
    /// </summary>
    public static void SendCustomEvent(string eventName) => SysUtil.SendEvent(eventName, -1, 3);

    public static void SendEvent(string eventName, int eventNumber = -1, uint digit = 3) => SysUtil.SendEvent(eventName, eventNumber, digit);

    public static void SendEventUnique(string eventName, int eventNumber = -1, uint digit = 3) => SysUtil.SendEventUnique(eventName, eventNumber, digit);

    /// <summary>The title, a line feed, "アプリ → " and the game's page on the app site, then a final line feed.</summary>
    public static string getShareText() => "くるのき\nアプリ → " + OutsideHosts.Origin(GameServices.Hosts.AppSiteHost) + "/ml-kurunoki\n";
}
