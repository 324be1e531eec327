using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>A notification-permission request of the stand-in; its status is set when the prompt is answered.</summary>
internal sealed class DesktopPermissionRequest : INotificationPermissionRequest
{
    public NotificationPermissionStatus Status { get; set; }
}
