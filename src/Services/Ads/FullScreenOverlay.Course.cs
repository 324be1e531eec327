/*
 * Runs a full-screen showing one step per frame: the first Update reports the opening, later ones
 * count down, reveal the close button and watch for taps. Each step is reported to the ad, which
 * raises the game's events. Once closed is set, neither Update nor OnDestroy reports again, so the
 * ad hears a single ending.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.Ads;

internal sealed partial class FullScreenOverlay
{
    private readonly PointerTap tap = new();
    private bool opened;
    private bool closed;
    private double elapsed;
    /// <summary>
    /// The remaining time is above zero whenever it is shown, so its rounded-up value is at least 1
    /// and the first text is never skipped.
    /// </summary>
    private int shownSeconds = -1;

    /// <summary>Closed, though the object may still be there until the end of the frame.</summary>
    public bool IsClosed => closed;

    protected override void Update()
    {
        if (ad is null || closed)
        {
            return;
        }
        if (!opened)
        {
            // The frame after the show: the ad is up, as a phone's would be once its own screen has started.
            opened = true;
            ad.OnOpened();
            return;
        }
        elapsed += Time.UnscaledDeltaTime;
        var settings = ad.Sdk.Settings;
        var due = SimAdsSettingsValues.Seconds(ad.GrantsReward ? settings.RewardedCountdownSeconds : settings.InterstitialCloseButtonSeconds);
        // The button's active state marks this branch as done, so the reward is granted once.
        if (elapsed >= due && !closeButton!.ActiveSelf)
        {
            if (ad.GrantsReward)
            {
                ad.GrantReward();
            }
            closeButton.SetActive(true);
            countdown!.Value = ad.GrantsReward ? "Reward earned" : "";
        }
        else if (elapsed < due)
        {
            ShowCountdown(due - elapsed);
        }
        // Tested after the reward step, so a frame that passes both times still grants the reward
        // first. With 2 s here and a 5 s countdown, the ad closes unrewarded.
        if (settings.CloseVideosEarly && elapsed >= SimAdsSettingsValues.Seconds(settings.EarlyCloseAfterSeconds))
        {
            Close(early: true);
            return;
        }
        var tapped = tap.Poll();
        if (PointerTap.IsWithin(tapped, PressableCloseButton))
        {
            Close(early: false);
        }
        else if (PointerTap.IsWithin(tapped, body))
        {
            ad.OnClicked();
        }
    }

    protected override void OnDestroy()
    {
        if (!closed)
        {
            closed = true;
            ad?.OnOverlayLost();
        }
    }

    // The text changes once a second, not every frame.
    private void ShowCountdown(double remaining)
    {
        var seconds = (int)Math.Ceiling(remaining);
        if (seconds == shownSeconds)
        {
            return;
        }
        shownSeconds = seconds;
        countdown!.Value = (ad!.GrantsReward ? "Reward in " : "Close in ") + seconds + " s";
    }

    private void Close(bool early)
    {
        // Set before the destroy, so that OnDestroy does not report a normal close as a lost
        // overlay.
        closed = true;
        EngineObject.Destroy(GameObject);
        ad!.OnClosed(early);
    }
}
