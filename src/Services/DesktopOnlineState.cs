namespace Kurunoki.Services;

/// <summary>What the desktop stand-ins remember between runs, as a phone's SDKs would.</summary>
public sealed class DesktopOnlineState
{
    public bool ConsentAnswered { get; set; }

    public bool ConsentGranted { get; set; }

    public bool NotificationAsked { get; set; }

    public bool NotificationAllowed { get; set; }

    public string? PushToken { get; set; }

    public List<string> NotificationChannels { get; set; } = [];

    public int AttributionConnections { get; set; }
}
