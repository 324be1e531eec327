namespace Kurunoki.Game.Online.Sdk;

/// <summary>The local-notification service: channels and the permission to post notifications.</summary>
public interface ILocalNotifications
{
    NotificationPermissionStatus PermissionStatus { get; }

    /// <summary>Shows the system's notification-permission prompt.</summary>
    INotificationPermissionRequest RequestPermission();

    void RegisterChannel(NotificationChannel channel);
}
