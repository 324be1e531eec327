using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Scenes.Overlays;

/// <summary>The full-screen page "JishaZengamen" of the bundle "resources_zengamen": a dimmed screen (taking every
/// tap), the loading ball in the middle, the 600 x 500 rectangle the page's web view takes with its gold frame, and
/// the close button at the frame's top-right corner, outside the page.</summary>
public static class JishaZengamenPrefab
{
    public const string Name = AdManager.JishaZengamenTemplateName;

    private static readonly Vector2 PageSize = new(600f, 500f);

    public static GameObject Build(Transform holder)
    {
        var root = OverlayParts.Stretch(Name, holder);
        var haikei = OverlayParts.Stretch("Haikei", root);
        OverlayParts.Picture(haikei, OverlayParts.Resources, "ui_backdrop", raycastTarget: true);

        var nowLoading = OverlayParts.Box("NowLoading", root, Vector2.Zero, new Vector2(120f, 120f));
        var ball = OverlayParts.Box("Ball", nowLoading, Vector2.Zero, new Vector2(84f, 84f));
        OverlayParts.Picture(ball, OverlayParts.Resources, "ui_loading_ball");

        var waku = OverlayParts.Box("Waku", root, Vector2.Zero, PageSize + new Vector2(28f, 28f));
        OverlayParts.Picture(waku, OverlayParts.Zengamen, "zengamen_waku");
        var area = OverlayParts.Box("WebViewArea", root, Vector2.Zero, PageSize);
        var adTarget = OverlayParts.Box("AdTarget", root, Vector2.Zero, PageSize);

        var close = OverlayParts.Box("CloseButton", root, new Vector2((PageSize.X / 2f) - 24f, (PageSize.Y / 2f) + 50f), new Vector2(76f, 80f));
        OverlayParts.Picture(close, OverlayParts.Resources, "ui_btn_close", raycastTarget: true);

        var page = root.GameObject.AddComponent<JishaZengamen>();
        page.haikei = haikei.GameObject;
        page.nowLoading = nowLoading.GameObject;
        page.nowLoading_ball = ball.GameObject;
        page.waku = waku.GameObject;
        page.webViewArea = area;
        page.adTarget = adTarget.GameObject;
        page.closeButton = close.GameObject;
        return root.GameObject;
    }
}
