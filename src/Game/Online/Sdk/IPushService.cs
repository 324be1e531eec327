namespace Kurunoki.Game.Online.Sdk;

/// <summary>The cloud SDK's messaging: the device's messaging token and the notices of tokens and messages.</summary>
public interface IPushService
{
    /// <summary>A token was issued or renewed (game thread).</summary>
    event Action<string>? TokenReceived;

    /// <summary>A message arrived while the game runs, with its sender (game thread).</summary>
    event Action<string>? MessageReceived;

    /// <summary>Asks for the messaging token; <paramref name="done"/> gets it on the game thread, or null when none comes.</summary>
    void FetchToken(Action<string?> done);
}
