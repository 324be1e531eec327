namespace Kurunoki.Game.Ads;

/// <summary>The providers that may fill the video interstitial and the rewarded video.</summary>
public enum VideoAdProvider
{
    AppLovinMAX = 0,
    GoogleAdMob = 1,
}
