namespace Kurunoki.Game.Ads.Sdk;

/// <summary>The privacy settings each mediated network takes, in that network's own form.</summary>
public interface IMediationConsent
{
    void SetAppLovinHasUserConsent(bool hasUserConsent);

    void SetAppLovinDoNotSell(bool doNotSell);

    void SetIronSourceConsent(bool consent);

    /// <summary>A meta-data entry of the ironSource network, such as "do_not_sell" = "true".</summary>
    void SetIronSourceMetaData(string key, string value);

    /// <summary>A consent meta-data entry of the third network, such as "gdpr.consent" = true.</summary>
    void SetThirdNetworkConsentMetaData(string key, bool value);
}
