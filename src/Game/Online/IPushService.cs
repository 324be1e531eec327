namespace Kurunoki.Game.Online;

/// <summary>The local-notification service and the messaging SDK that push registration drives.</summary>
public interface IPushService
{
    /// <summary>Registers a notification channel (importance as the platform counts it; 3 is the default).</summary>
    void RegisterChannel(string id, string name, string description, int importance);

    /// <summary>Asks for the messaging token; <paramref name="done"/> gets it, or null when none comes.</summary>
    void FetchToken(Action<string?> done);
}
