namespace Kurunoki.Game.Ads;

public enum InterstitialResult
{
    Finished = 0,
    Canceled = 1,
    Failed = 2,
}
