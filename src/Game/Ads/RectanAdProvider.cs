namespace Kurunoki.Game.Ads;

/// <summary>The providers that may fill the medium rectangle.</summary>
public enum RectanAdProvider
{
    WebView = 0,
    AppLovinMAX = 1,
    GoogleAdMob = 2,
}
