/*
 * Draws one SimWebView and passes taps back to it. Create builds the objects on a canvas shared by
 * the panels and fills the fields; the view calls ShowPage when it is shown and as a load moves
 * on. Update hands taps to ClosePressed or FollowLink, and LateUpdate runs Follow to keep the
 * panel on the view's ScreenRect. The page's content stays in the view, which is read anew on each
 * ShowPage.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.WebView;

/// <summary>The drawn form of a stand-in web view, on the web-view canvas above the game: the page's heading and
/// address, its link as a tappable area, and a close button, in the view's frame. Taps inside the frame go to the
/// view, as they would to a native one.</summary>
internal sealed class WebViewPanel : Behaviour
{
    private static readonly Color PageColor = new(1f, 0.97f, 0.92f, 1f);
    private static readonly Color EdgeColor = new(0.3f, 0.2f, 0.15f, 1f);
    private static readonly Color LinkColor = new(0.75f, 0.38f, 0.16f, 1f);
    private static readonly Color ButtonColor = new(0.85f, 0.85f, 0.85f, 1f);
    private static readonly Color InkColor = new(0.29f, 0.2f, 0.15f, 1f);

    private static Canvas? canvas;

    private readonly PointerTap tap = new();
    /// <summary>
    /// Null until Create assigns it after AddComponent, hence the null checks in ShowPage, Update
    /// and Follow.
    /// </summary>
    private SimWebView? view;
    private RectTransform? area;
    private Text? heading;
    private Text? address;
    private Text? linkLabel;
    private GameObject? link;
    /// <summary>
    /// Starts at a value no real height equals, so the first Follow sets the font sizes.
    /// </summary>
    private float laidOutHeight = -1f;

    public GameObject? CloseButton { get; private set; }

    /// <summary>
    /// Null while the link is hidden, so Update cannot match a tap to a link that is not drawn.
    /// </summary>
    public GameObject? ShownLink => link is { ActiveSelf: true } ? link : null;

    public static WebViewPanel Create(SimWebView view)
    {
        var root = OverlayCanvas.Shared(ref canvas, "SimWebViews", OverlayCanvas.WebViewOrder);
        var area = OverlayCanvas.PixelChild("SimWebView " + view.Name, root.Transform);
        // The outer area takes the taps for the whole frame, so the page on top of it need not.
        // The page's inset of 2 leaves this colour visible as a border.
        OverlayCanvas.Panel(area, EdgeColor, raycastTarget: true);
        var page = OverlayCanvas.Fill("Page", area, inset: 2f);
        OverlayCanvas.Panel(page, PageColor, raycastTarget: false);

        // The corners are fractions of the page. Close starts at 0.74 across, just past the
        // title's end at 0.72; link (0.08 to 0.36), address (0.38 to 0.55) and title (0.55 to 1)
        // take separate bands of the height.
        var close = OverlayCanvas.Region("Close", page, new Vector2(0.74f, 0.78f), Vector2.One, inset: 6f);
        OverlayCanvas.Panel(close, ButtonColor, raycastTarget: true);
        var link = OverlayCanvas.Region("Link", page, new Vector2(0.1f, 0.08f), new Vector2(0.9f, 0.36f));
        OverlayCanvas.Panel(link, LinkColor, raycastTarget: true);

        var panel = area.GameObject.AddComponent<WebViewPanel>();
        panel.view = view;
        panel.area = area;
        panel.heading = OverlayCanvas.Label("Heading", OverlayCanvas.Region("Title", page, new Vector2(0f, 0.55f), new Vector2(0.72f, 1f)), "", 20, InkColor, TextAlignment.MiddleLeft);
        panel.address = OverlayCanvas.Label("Address", OverlayCanvas.Region("Url", page, new Vector2(0f, 0.38f), new Vector2(1f, 0.55f)), "", 12, InkColor, TextAlignment.MiddleLeft);
        panel.linkLabel = OverlayCanvas.Label("Label", link, "", 16, Color.White);
        OverlayCanvas.Label("Label", close, "Close", 16, InkColor);
        panel.link = link.GameObject;
        panel.CloseButton = close.GameObject;
        // Places and sizes the panel at once instead of leaving that to the first LateUpdate.
        panel.Follow();
        return panel;
    }

    /// <summary>Shows the view's page as it stands now.</summary>
    public void ShowPage()
    {
        if (view is null)
        {
            return;
        }
        heading!.Value = view.Heading;
        address!.Value = view.CurrentUrl;
        // The link shows only for a loaded page; one without link text shows its address instead.
        var hasLink = view.State == WebPageState.Loaded && view.LinkUrl is not null;
        linkLabel!.Value = hasLink ? (view.LinkText.Length > 0 ? view.LinkText : view.LinkUrl!) : "";
        link!.SetActive(hasLink);
    }

    protected override void Update()
    {
        if (view is null)
        {
            return;
        }
        // Polled once and the result tested against both areas; the close button comes first.
        var tapped = tap.Poll();
        if (PointerTap.IsWithin(tapped, CloseButton))
        {
            view.ClosePressed();
        }
        else if (PointerTap.IsWithin(tapped, ShownLink))
        {
            view.FollowLink();
        }
    }

    /// <summary>
    /// The view's frame and the screen size can change without notice to the panel, so the place is
    /// read again each time.
    /// </summary>
    protected override void LateUpdate() => Follow();

    /// <summary>Places the panel in the view's frame; the texts' sizes follow the frame's height.</summary>
    private void Follow()
    {
        if (view is null || area is null)
        {
            return;
        }
        var rect = view.ScreenRect;
        OverlayCanvas.Place(area, rect);
        // Only the font sizes depend on this check; the panel has already been placed, so moves
        // and width changes still take effect.
        if (rect.Height == laidOutHeight)
        {
            return;
        }
        laidOutHeight = rect.Height;
        // Each size is a share of the height within limits: a height of 720 gives 36, 18 and 28,
        // all at their upper limits, and a height of 60 gives 10, 8 and 10, all at their lower
        // ones.
        heading!.FontSize = (int)Math.Clamp(rect.Height * 0.1f, 10f, 36f);
        address!.FontSize = (int)Math.Clamp(rect.Height * 0.05f, 8f, 18f);
        linkLabel!.FontSize = (int)Math.Clamp(rect.Height * 0.08f, 10f, 28f);
    }
}
