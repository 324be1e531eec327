using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.Ads;

/// <summary>The drawn form of a banner view: a panel with its label in the view's frame, on the banner canvas above
/// the game. It follows the frame as the screen changes, and a tap on it is the ad's click.</summary>
internal sealed class BannerPlaceholder : Behaviour
{
    private static readonly Color PanelColor = new(0.98f, 0.86f, 0.36f, 1f);
    private static readonly Color BorderColor = new(0.45f, 0.3f, 0.1f, 1f);
    private static readonly Color LabelColor = new(0.25f, 0.16f, 0.05f, 1f);

    private static Canvas? canvas;

    private readonly PointerTap tap = new();
    private SimBannerView? view;
    private RectTransform? frame;
    private Text? label;

    public static BannerPlaceholder Create(SimBannerView view, SimMobileAds sdk)
    {
        var root = OverlayCanvas.Shared(ref canvas, "SimAds Banners", OverlayCanvas.BannerOrder);
        var frame = OverlayCanvas.PixelChild("SimAds " + view.Size.Kind + " " + view.AdUnitId, root.Transform);
        OverlayCanvas.Panel(frame, BorderColor, raycastTarget: true);
        OverlayCanvas.Panel(OverlayCanvas.Fill("Panel", frame, inset: 2f), PanelColor, raycastTarget: false);
        var placeholder = frame.GameObject.AddComponent<BannerPlaceholder>();
        placeholder.view = view;
        placeholder.frame = frame;
        placeholder.label = OverlayCanvas.Label("Label", frame, AdPixels.Label(view.Size, Screen.Width), 12, LabelColor);
        placeholder.Follow();
        return placeholder;
    }

    /// <summary>Places the frame where the view lies now; the label's size follows the frame's height, and is
    /// smaller where a line of it would run past a narrow frame (a glyph is about 0.55 of the size wide).</summary>
    public void Follow()
    {
        if (view is null || frame is null || label is null)
        {
            return;
        }
        var area = view.ScreenRect;
        OverlayCanvas.Place(frame, area);
        var fitsWidth = (area.Width - 8f) / (0.55f * Math.Max(1, label.Value.Length));
        var fontSize = (int)Math.Clamp(Math.Min(area.Height / 4f, fitsWidth), 10f, 40f);
        if (label.FontSize != fontSize)
        {
            label.FontSize = fontSize;
        }
    }

    protected override void Update()
    {
        if (view is not null && PointerTap.IsWithin(tap.Poll(), GameObject))
        {
            view.OnTapped();
        }
    }

    protected override void LateUpdate() => Follow();
}
