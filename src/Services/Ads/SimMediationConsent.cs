/*
 * Keeps the consent values the game sets as a growing list of texts. Each setter converts its
 * argument and passes it to Record, which appends and logs it; ValueOf searches that list.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

/// <summary>Records and logs every consent value, in the order given; no network is there to be told.</summary>
public sealed class SimMediationConsent : IMediationConsent
{
    public const string AppLovin = "AppLovin";
    public const string IronSource = "ironSource";
    public const string ThirdNetwork = "third network";

    private readonly List<ConsentValue> values = [];

    /// <summary>
    /// The live list itself, so a holder sees values recorded later.
    /// </summary>
    public IReadOnlyList<ConsentValue> Values => values;

    /// <summary>The last value given for the setting, or none.</summary>
    public string? ValueOf(string network, string setting)
    {
        // Searched from the end because repeated settings are appended, not replaced: "consent"
        // set to true and then false gives "false".
        for (var i = values.Count - 1; i >= 0; i--)
        {
            if (values[i].Network == network && values[i].Setting == setting)
            {
                return values[i].Value;
            }
        }
        return null;
    }

    public void SetAppLovinHasUserConsent(bool hasUserConsent) => Record(AppLovin, "has-user-consent", Text(hasUserConsent));

    public void SetAppLovinDoNotSell(bool doNotSell) => Record(AppLovin, "do-not-sell", Text(doNotSell));

    public void SetIronSourceConsent(bool consent) => Record(IronSource, "consent", Text(consent));

    /// <summary>
    /// A null key or value is recorded as empty text, so ValueOf returns null only for a setting
    /// that was not given.
    /// </summary>
    public void SetIronSourceMetaData(string key, string value) => Record(IronSource, key ?? "", value ?? "");

    public void SetThirdNetworkConsentMetaData(string key, bool value) => Record(ThirdNetwork, key ?? "", Text(value));

    private static string Text(bool value) => value ? "true" : "false";

    private void Record(string network, string setting, string value)
    {
        values.Add(new ConsentValue(network, setting, value));
        EngineLog.Debug(SimMobileAds.Tag + "consent: " + network + " " + setting + " = " + value);
    }
}
