/*
 * Shows through BeginShow with no reward handler; with GrantsReward false, the overlay's countdown
 * only brings up the close button.
 */
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

public sealed class SimInterstitialAd : SimFullScreenAd, IInterstitialAd
{
    internal SimInterstitialAd(SimMobileAds sdk, string adUnitId, ResponseInfo response)
        : base(sdk, adUnitId, response, "interstitial", paidMicros: 5000)
    {
    }

    internal override bool GrantsReward => false;

    public void Show() => BeginShow(null);
}
