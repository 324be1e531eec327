using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Services;

/// <summary>The stand-in consent SDK's form: the player's answer is the settings'.</summary>
internal sealed class DesktopConsentForm(DesktopConsent consent) : IConsentForm
{
    public void Show(Action<string?> dismissed)
    {
        ArgumentNullException.ThrowIfNull(dismissed);
        consent.ShowForm(dismissed);
    }
}
