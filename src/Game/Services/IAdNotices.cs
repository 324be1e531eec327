namespace Kurunoki.Game.Services;

/// <summary>What the system façade tells the ad manager.</summary>
public interface IAdNotices
{
    /// <summary>The next return of the application to the foreground shows no return interstitial.</summary>
    void IgnoreNextActivateInterAd(bool ignore);
}
