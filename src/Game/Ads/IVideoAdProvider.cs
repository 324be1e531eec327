namespace Kurunoki.Game.Ads;

/// <summary>The video side of an ad network, as the ad manager drives it.</summary>
public interface IVideoAdProvider
{
    bool IsInterstitialLoaded { get; }

    bool IsPlayingRewarded { get; }

    /// <summary>Shows the loaded interstitial; <paramref name="onEnd"/> is called once on the game thread with the result and an error detail.</summary>
    void PlayInterstitial(Action<InterstitialResult, string> onEnd);
}
