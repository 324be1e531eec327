namespace Kurunoki.Game.Ads;

/// <summary>How a rewarded video ended, as its callers see it: only <see cref="Finished"/> earns the reward.</summary>
public enum RewardedAdResult
{
    Finished = 0,
    Canceled = 1,
    Failed = 2,
    Timeout = 3,
}
