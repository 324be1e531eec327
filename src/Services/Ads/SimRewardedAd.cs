/*
 * Rewarded variant of the simulated full-screen ad: Show rejects a null reward callback, then
 * hands it to the inherited BeginShow, which starts the showing.
 */
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

public sealed class SimRewardedAd : SimFullScreenAd, IRewardedAd
{
    internal SimRewardedAd(SimMobileAds sdk, string adUnitId, ResponseInfo response)
        : base(sdk, adUnitId, response, "rewarded", paidMicros: 10000)
    {
    }

    internal override bool GrantsReward => true;

    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        BeginShow(onReward);
    }
}
