/*
 * Loads interstitial and rewarded ads through one generic Load, which differs only in the kind's
 * name and the factory it is given. The outcome is settled during the call and handed to the
 * callback after the settings' delay, as either an ad or an error.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

public sealed partial class SimMobileAds
{
    public void LoadInterstitialAd(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        // A null id becomes empty text, which LoadOutcome turns into an error; the factory then
        // does not run, so adUnitId is not null inside it.
        Load(adUnitId ?? "", request, "interstitial", response => new SimInterstitialAd(this, adUnitId!, response),
            (ad, error) => onLoaded(ad, error));
    }

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<IRewardedAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Load(adUnitId ?? "", request, "rewarded", response => new SimRewardedAd(this, adUnitId!, response),
            (ad, error) => onLoaded(ad, error));
    }

    private void Load<TAd>(string adUnitId, AdRequest request, string kind, Func<ResponseInfo, TAd> make, Action<TAd?, AdError?> onLoaded)
        where TAd : SimFullScreenAd
    {
        var error = LoadOutcome(adUnitId);
        EngineLog.Debug(Tag + "Load() @ " + kind + " \"" + adUnitId + "\" with " + Describe(request));
        Later(Settings.LoadDelaySeconds, () =>
        {
            if (error is not null)
            {
                EngineLog.Debug(Tag + "Load() @ " + kind + " \"" + adUnitId + "\" failed: " + error);
                // Wrapped in Raise so that an exception from the game's callback is logged instead
                // of reaching the scheduler.
                Raise(e => onLoaded(null, e), error, "the " + kind + " load");
                return;
            }
            var ad = make(NewResponse());
            EngineLog.Debug(Tag + "Load() @ " + kind + " \"" + adUnitId + "\" loaded, response " + ad.GetResponseInfo().ResponseId);
            Raise(a => onLoaded(a, null), ad, "the " + kind + " load");
        });
    }
}
