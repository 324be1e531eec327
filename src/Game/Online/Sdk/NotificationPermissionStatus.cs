namespace Kurunoki.Game.Online.Sdk;

/// <summary>The platform's permission to post notifications.</summary>
public enum NotificationPermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedAndDontAskAgain = 3,
    RequestPending = 4,
    NotificationsBlockedForApp = 5,
}
