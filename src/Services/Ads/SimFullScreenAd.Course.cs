using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

/// <summary>What the overlay reports back in the course of a showing.</summary>
public abstract partial class SimFullScreenAd
{
    private const string RewardType = "Reward";

    /// <summary>The overlay's first frame: the ad opened, was seen and earned, and the game was covered.</summary>
    internal void OnOpened()
    {
        EngineLog.Debug(Tagged("opened full screen"));
        SimMobileAds.Raise(FullScreenOpened, "the " + Kind + " opening");
        SimMobileAds.Raise(ImpressionRecorded, "the " + Kind + " impression");
        SimMobileAds.Raise(Paid, new AdValue(paidMicros, "USD"), "the " + Kind + " earnings");
        AppNotices.Covered();
    }

    internal void OnClicked()
    {
        EngineLog.Debug(Tagged("clicked"));
        SimMobileAds.Raise(Clicked, "the " + Kind + " click");
    }

    internal void GrantReward()
    {
        RewardGranted = true;
        EngineLog.Debug(Tagged("reward earned"));
        SimMobileAds.Raise(onReward, new Reward(RewardType, 1), "the reward");
    }

    /// <summary>The overlay went away by its close: the game is uncovered, then hears the close.</summary>
    internal void OnClosed(bool early)
    {
        EngineLog.Debug(Tagged(early ? "closed early (the settings close videos early)" : "closed"));
        Sdk.ShowingAd = null;
        AppNotices.Uncovered();
        SimMobileAds.Raise(FullScreenClosed, "the " + Kind + " close");
    }

    /// <summary>The overlay was destroyed by someone else (the world ended): nothing is left on screen.</summary>
    internal void OnOverlayLost()
    {
        EngineLog.Warning(Tagged("the overlay was removed before it closed"));
        if (ReferenceEquals(Sdk.ShowingAd, this))
        {
            Sdk.ShowingAd = null;
        }
    }
}
