/*
 * Simulates the notification permission prompt and channel registration. RequestPermission returns
 * a request object whose Status is filled in when store.Later runs the answer, so callers watch
 * that object or PermissionStatus. The answer and the channel ids go into the saved state, while
 * an open prompt is held only in memory.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>A stand-in local-notification service: channels are remembered, and the permission to post
/// notifications is asked for only where the settings make the platform ask; the answer is the settings' and is
/// remembered between runs.</summary>
public sealed class DesktopNotifications(DesktopOnlineStore store) : ILocalNotifications
{
    private const string Tag = "[DesktopNotifications]: ";

    private DesktopPermissionRequest? pending;

    public NotificationPermissionStatus PermissionStatus =>
        !store.Settings.NotificationPermissionRequired ? NotificationPermissionStatus.Allowed
        : pending is not null ? NotificationPermissionStatus.RequestPending
        : !store.State.NotificationAsked ? NotificationPermissionStatus.NotRequested
        : store.State.NotificationAllowed ? NotificationPermissionStatus.Allowed
        : NotificationPermissionStatus.Denied;

    public INotificationPermissionRequest RequestPermission()
    {
        // Callers during an open prompt share its request; otherwise they get a new one that
        // already holds the settled status, and no prompt is shown.
        if (PermissionStatus != NotificationPermissionStatus.NotRequested)
        {
            return pending ?? new DesktopPermissionRequest { Status = PermissionStatus };
        }
        EngineLog.Debug(Tag + "notification permission prompt shown");
        var request = new DesktopPermissionRequest { Status = NotificationPermissionStatus.RequestPending };
        // Must come before Later, which answers at once when the delay is zero; set afterwards, it
        // would never be cleared.
        pending = request;
        store.Later(() =>
        {
            // Cleared first, since PermissionStatus reads RequestPending while it is set and the
            // final status is taken from there.
            pending = null;
            store.State.NotificationAsked = true;
            store.State.NotificationAllowed = store.Settings.NotificationPromptAllows;
            store.SaveState();
            request.Status = PermissionStatus;
            EngineLog.Debug(Tag + "notification permission " + request.Status);
        });
        return request;
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentException.ThrowIfNullOrEmpty(channel.Id);
        EngineLog.Debug(Tag + "channel \"" + channel.Id + "\" (" + channel.Name + ", importance " + channel.Importance + ")");
        if (!store.State.NotificationChannels.Contains(channel.Id))
        {
            store.State.NotificationChannels.Add(channel.Id);
            store.SaveState();
        }
    }
}
