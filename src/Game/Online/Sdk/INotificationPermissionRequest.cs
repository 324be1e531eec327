namespace Kurunoki.Game.Online.Sdk;

/// <summary>A notification-permission request under way: <see cref="Status"/> reads request pending until the
/// player has answered the system's prompt.</summary>
public interface INotificationPermissionRequest
{
    NotificationPermissionStatus Status { get; }
}
