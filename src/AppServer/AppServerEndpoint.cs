namespace Kurunoki.AppServer;

/// <summary>Every address the game calls or opens on the app server and the push server.</summary>
public enum AppServerEndpoint
{
    /// <summary>An analytics event.</summary>
    SendEvent,

    /// <summary>The install and daily-active notice.</summary>
    Install,

    AppLaunch,
    GetTime,
    SendDebugData,

    /// <summary>The push server's token registration.</summary>
    FirebaseToken,

    /// <summary>The attribution switch ("1" or "0").</summary>
    AttributionSwitch,

    /// <summary>The four ad-unit ids as key=value pairs.</summary>
    AdUnitIds,

    AppWall,
    FullScreenPage,
    WebAdFooter,
    WebAdRectangle,
    WebAdHeader,

    /// <summary>The jump-guard list, one entry per "\r\n"-separated line.</summary>
    JumpGuardList,

    /// <summary>The iOS registration server's script under "/APN/".</summary>
    IosPush,

    /// <summary>The store-review redirect.</summary>
    Review,

    /// <summary>The messaging app's add-friend redirect.</summary>
    AddFriend,

    /// <summary>Where the review redirect leads on this server.</summary>
    ReviewTarget,

    /// <summary>Where the add-friend redirect leads on this server.</summary>
    AddFriendTarget,

    /// <summary>The privacy policy on the corporate site.</summary>
    Privacy,

    /// <summary>The game's page on the app site, linked from the share text.</summary>
    AppSite,

    /// <summary>The contact form.</summary>
    Contact,

    /// <summary>A file of the remote-asset folder, when one is configured.</summary>
    Asset,
}
