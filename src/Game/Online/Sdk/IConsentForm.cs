namespace Kurunoki.Game.Online.Sdk;

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="dismissed"/> gets null once the player has answered, or the error text.</summary>
    void Show(Action<string?> dismissed);
}
