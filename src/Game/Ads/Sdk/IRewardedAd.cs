namespace Kurunoki.Game.Ads.Sdk;

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Puts the ad on screen; <paramref name="onReward"/> is called when the player has earned the reward,
    /// and the showing ends with <see cref="IFullScreenAd.FullScreenClosed"/> or <see cref="IFullScreenAd.FullScreenFailed"/>.</summary>
    void Show(Action<Reward> onReward);
}
