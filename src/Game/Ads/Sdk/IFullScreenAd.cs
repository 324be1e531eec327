namespace Kurunoki.Game.Ads.Sdk;

/// <summary>What interstitial and rewarded ads share. A loaded ad is shown at most once. All events are raised on
/// the game thread.</summary>
public interface IFullScreenAd
{
    event Action<AdValue>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? FullScreenOpened;

    event Action? FullScreenClosed;

    event Action<AdError>? FullScreenFailed;

    /// <summary>Whether <c>Show</c> would put the ad on screen now.</summary>
    bool CanShowAd();

    /// <summary>Releases the ad; it can no longer be shown.</summary>
    void Destroy();

    ResponseInfo GetResponseInfo();
}
