namespace Kurunoki.Game.Ads;

/// <summary>How a video interstitial ended: <see cref="Finished"/> and <see cref="Canceled"/> were shown (and are counted),
/// <see cref="Failed"/> showed nothing.</summary>
public enum InterstitialResult
{
    Finished = 0,
    Canceled = 1,
    Failed = 2,
}
