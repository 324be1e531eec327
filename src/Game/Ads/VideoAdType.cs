namespace Kurunoki.Game.Ads;

public enum VideoAdType
{
    Interstitial = 0,
    RewardedAd = 1,
}
