using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.Ads;

/// <summary>A full-screen ad on screen: a window-filling backdrop in front of everything (so every tap lands on it
/// and none reaches the game), the ad's body with its label and countdown, and a close button that appears when
/// the countdown ends. Counts real time, untouched by the game's time scale.</summary>
internal sealed partial class FullScreenOverlay : Behaviour
{
    private static readonly Color BackdropColor = new(0.05f, 0.05f, 0.08f, 0.92f);
    private static readonly Color BodyColor = new(0.2f, 0.45f, 0.7f, 1f);
    private static readonly Color ButtonColor = new(0.95f, 0.95f, 0.95f, 1f);
    private static readonly Color LightText = new(1f, 1f, 1f, 1f);
    private static readonly Color DarkText = new(0.1f, 0.1f, 0.1f, 1f);

    private SimFullScreenAd? ad;
    private GameObject? body;
    private GameObject? closeButton;
    private Text? countdown;

    /// <summary>The close button once it has appeared; none before.</summary>
    public GameObject? PressableCloseButton => closeButton is { ActiveSelf: true } ? closeButton : null;

    public static FullScreenOverlay Create(SimFullScreenAd ad)
    {
        var canvas = OverlayCanvas.Create("SimAds " + ad.Kind + " overlay", OverlayCanvas.FullScreenOrder);
        var width = Math.Max(1, Screen.Width);
        var backdrop = OverlayCanvas.Fill("Backdrop", canvas.Transform);
        OverlayCanvas.Panel(backdrop, BackdropColor, raycastTarget: true);

        var body = OverlayCanvas.Fill("Body", backdrop, inset: width * 0.08f);
        OverlayCanvas.Panel(body, BodyColor, raycastTarget: true);
        var title = ad.GrantsReward ? "Rewarded video (simulated)" : "Interstitial ad (simulated)";
        var heading = OverlayCanvas.Anchored("Heading", body, new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(width * 0.8f, width * 0.12f));
        OverlayCanvas.Label("Label", heading, title, (int)(width / 18f), LightText);
        var countdownArea = OverlayCanvas.Anchored("Countdown", body, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width * 0.8f, width * 0.12f));
        var countdown = OverlayCanvas.Label("Text", countdownArea, "", (int)(width / 14f), LightText);

        var close = OverlayCanvas.Anchored("Close", backdrop, new Vector2(1f, 1f), new Vector2(-width * 0.03f, -width * 0.03f), new Vector2(width * 0.3f, width * 0.12f));
        OverlayCanvas.Panel(close, ButtonColor, raycastTarget: true);
        OverlayCanvas.Label("Label", close, "Close", (int)(width / 20f), DarkText);
        close.GameObject.SetActive(false);

        var overlay = canvas.GameObject.AddComponent<FullScreenOverlay>();
        overlay.ad = ad;
        overlay.body = body.GameObject;
        overlay.closeButton = close.GameObject;
        overlay.countdown = countdown;
        return overlay;
    }
}
