/*
 * Acts as both the notification service and the permission request it returns, so both read the
 * one PermissionStatus. RequestPermission makes it pending and Answer overwrites it; no callback
 * is raised, so the code under test learns the answer by reading Status again.
 */
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Game.Tests.Online.Fakes;

/// <summary>A local-notification service whose permission prompt stays pending until the test answers it.</summary>
public sealed class FakeNotifications : ILocalNotifications, INotificationPermissionRequest
{
    public NotificationPermissionStatus PermissionStatus { get; set; } = NotificationPermissionStatus.Allowed;

    NotificationPermissionStatus INotificationPermissionRequest.Status => PermissionStatus;

    public int Prompts { get; private set; }

    public List<NotificationChannel> Channels { get; } = [];

    public INotificationPermissionRequest RequestPermission()
    {
        Prompts++;
        // Replaces even an Allowed status, so a needless prompt shows up as pending.
        PermissionStatus = NotificationPermissionStatus.RequestPending;
        return this;
    }

    public void Answer(NotificationPermissionStatus status) => PermissionStatus = status;

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);
}
