namespace Kurunoki.Game.Ads;

/// <summary>The providers that may fill the footer banner.</summary>
public enum BannerAdProvider
{
    WebView = 0,
    AppLovinMAX = 1,
    GoogleAdMob = 2,
}
