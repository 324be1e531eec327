namespace Kurunoki.Services.Ads;

/// <summary>How the simulated ad network answers. Read from "services/ads-settings.json" in the user data folder
/// (written with these defaults when absent) and read again at every load and show, so the failure paths can be
/// tried by hand and driven by tests.</summary>
public sealed class SimAdsSettings
{
    /// <summary>Seconds until the SDK's start completes.</summary>
    public double InitializeDelaySeconds { get; set; } = 0.3;

    /// <summary>Seconds until a load answers.</summary>
    public double LoadDelaySeconds { get; set; } = 1.0;

    /// <summary>The share of loads that get an ad (0 to 1); the others fail with no fill.</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>An error code every load fails with (0 internal, 1 invalid request, 2 network, 3 no fill); -1: none.</summary>
    public int ForcedLoadErrorCode { get; set; } = -1;

    /// <summary>An error code every full-screen show fails with; -1: none.</summary>
    public int ForcedShowErrorCode { get; set; } = -1;

    /// <summary>Full-screen ads are closed by the "player" after <see cref="EarlyCloseAfterSeconds"/>, before a
    /// rewarded ad has granted its reward when that comes first.</summary>
    public bool CloseVideosEarly { get; set; }

    public double EarlyCloseAfterSeconds { get; set; } = 2.0;

    /// <summary>Seconds an interstitial runs before its close button appears.</summary>
    public double InterstitialCloseButtonSeconds { get; set; } = 3.0;

    /// <summary>Seconds a rewarded ad runs before it grants the reward and shows its close button.</summary>
    public double RewardedCountdownSeconds { get; set; } = 5.0;
}
