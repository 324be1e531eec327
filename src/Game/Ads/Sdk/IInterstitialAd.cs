namespace Kurunoki.Game.Ads.Sdk;

public interface IInterstitialAd : IFullScreenAd
{
    /// <summary>Puts the ad on screen; it ends with <see cref="IFullScreenAd.FullScreenClosed"/> or
    /// <see cref="IFullScreenAd.FullScreenFailed"/>.</summary>
    void Show();
}
