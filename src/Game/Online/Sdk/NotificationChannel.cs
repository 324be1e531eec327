namespace Kurunoki.Game.Online.Sdk;

/// <summary>A notification channel as the local-notification service registers it. <see cref="Importance"/> is
/// counted as the platform counts it (3 is the default); the other options are off unless set.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance)
{
    public const int DefaultImportance = 3;

    public string? Group { get; init; }

    public bool CanBypassDoNotDisturb { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public IReadOnlyList<long>? VibrationPattern { get; init; }

    public int LockScreenVisibility { get; init; }
}
