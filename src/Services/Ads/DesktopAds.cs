using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

/// <summary>Installs the simulated ad network as the game's mobile-ad SDK.</summary>
public static class DesktopAds
{
    /// <param name="dataFolder">The user data folder; its "services/ads-settings.json" holds the network's settings.</param>
    /// <param name="schedule">Runs the network's delayed answers; none uses the engine's unscaled clock.</param>
    public static SimMobileAds Install(string dataFolder, Action<double, Action>? schedule = null)
    {
        var sdk = new SimMobileAds(SimAdsSettingsFile.Load(dataFolder), schedule);
        AdSdk.MobileAds = sdk;
        return sdk;
    }
}
