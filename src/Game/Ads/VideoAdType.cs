namespace Kurunoki.Game.Ads;

/// <summary>The two kinds of full-screen video ad.</summary>
public enum VideoAdType
{
    Interstitial = 0,
    RewardedAd = 1,
}
