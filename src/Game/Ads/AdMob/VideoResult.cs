namespace Kurunoki.Game.Ads.AdMob;

/// <summary>How a rewarded play ended inside the provider, before it is told to the ad manager.</summary>
public enum VideoResult
{
    /// <summary>The ad was shown and closed.</summary>
    Hidden = 0,
    Error = 1,
    LoadCancel = 2,
    LoadTimeout = 3,
}
