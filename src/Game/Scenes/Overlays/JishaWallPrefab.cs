using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Scenes.Overlays;

/// <summary>The app wall "JishaWall": its background over the whole screen (taking every tap), the maker's logo
/// at the top, the close button in the top-right corner and, below them, the rectangle the page's web view takes.
/// The skin's sprites are the ad manager's to choose; the template starts with the game's own. It starts hidden.</summary>
public static class JishaWallPrefab
{
    public const string Name = AdManager.JishaWallTemplateName;

    public static GameObject Build(Transform holder)
    {
        var root = OverlayParts.Stretch(Name, holder);
        root.GameObject.SetActive(false);
        var haikei = OverlayParts.Stretch("Haikei", root);
        OverlayParts.Picture(haikei, OverlayParts.Resources, "wall_haikei", raycastTarget: true);
        var logo = OverlayParts.Box("Logo", root, new Vector2(0f, -78f), new Vector2(320f, 120f), anchor: new Vector2(0.5f, 1f));
        OverlayParts.Picture(logo, OverlayParts.Resources, "wall_rogo_jisya");
        var tojiru = OverlayParts.Box("Tojiru", root, new Vector2(-58f, -66f), new Vector2(84f, 88f), anchor: Vector2.One);
        OverlayParts.Picture(tojiru, OverlayParts.Resources, "wall_botan_tojiru", raycastTarget: true);
        var area = OverlayParts.Inset("WebViewArea", root, left: 20f, top: 150f, right: 20f, bottom: 24f);

        var wall = root.GameObject.AddComponent<JishaWall>();
        wall.haikei = haikei.GameObject;
        wall.logo = logo.GameObject;
        wall.tojiru = tojiru.GameObject;
        wall.webViewArea = area;
        return root.GameObject;
    }
}
