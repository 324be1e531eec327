using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Scenes.Overlays;

/// <summary>The static-interstitial cover "InterAdMC": an evening-sky backdrop that takes every tap, the framed
/// placeholder the rectangle ad is shown over, the sleeping cat below it and the close button in the top-right
/// corner. It fills its parent (the ad layer, or the intermediate scene's canvas) and starts hidden.</summary>
public static class InterAdMCPrefab
{
    public const string Name = AdManager.InterAdTemplateName;

    public static GameObject Build(Transform holder)
    {
        var root = OverlayParts.Stretch(Name, holder);
        root.GameObject.SetActive(false);

        OverlayParts.Picture(OverlayParts.Stretch("Haikei", root), OverlayParts.Resources, "inter_haikei", raycastTarget: true);
        OverlayParts.Label(OverlayParts.Box("Title", root, new Vector2(0f, 400f), new Vector2(560f, 70f)), "ちょっと ひとやすみ", 40, OverlayParts.Ink);

        var window = OverlayParts.Box("AdWindow", root, new Vector2(0f, 140f), new Vector2(324f, 274f));
        OverlayParts.Picture(window, OverlayParts.Resources, "ui_ad_window");
        var dummy = OverlayParts.Box("AdDummy", window, Vector2.Zero, new Vector2(300f, 250f));

        var catRect = OverlayParts.Box("Cat", root, new Vector2(0f, -200f), new Vector2(260f, 186f));
        var catImage = catRect.GameObject.AddComponent<Image>();
        catImage.RaycastTarget = false;
        // Until its first frame is shown the cat draws nothing (an image without a sprite would be a white box).
        catImage.Enabled = false;
        var cat = catRect.GameObject.AddComponent<CatAnimInterSleep>();

        OverlayParts.Label(OverlayParts.Box("Message", root, new Vector2(0f, -345f), new Vector2(560f, 50f)), "すやすや…", 30, OverlayParts.Ink, bold: false);

        var close = OverlayParts.Box("CloseButton", root, new Vector2(-62f, -66f), new Vector2(76f, 80f), anchor: Vector2.One);
        OverlayParts.Picture(close, OverlayParts.Resources, "ui_btn_close", raycastTarget: true);

        var cover = root.GameObject.AddComponent<InterAdMC>();
        cover.AdDummy = dummy.GameObject;
        cover.closeButton = close.GameObject;
        cover.CatAnim = cat;
        return root.GameObject;
    }
}
