using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Scenes.Overlays;

/// <summary>The pre-video animation "PreInter": a dimmed screen with the television in the middle and a line
/// saying a video comes next. It fills its parent and starts hidden.</summary>
public static class PreInterPrefab
{
    public const string Name = AdManager.PreInterTemplateName;

    private static readonly Color Cream = new(1f, 0.965f, 0.894f, 1f);

    public static GameObject Build(Transform holder)
    {
        var root = OverlayParts.Stretch(Name, holder);
        root.GameObject.SetActive(false);
        OverlayParts.Picture(OverlayParts.Stretch("Backdrop", root), OverlayParts.Resources, "ui_backdrop", raycastTarget: true);

        var tv = OverlayParts.Box("TV", root, new Vector2(0f, 40f), new Vector2(300f, 260f)).GameObject.AddComponent<Image>();
        tv.RaycastTarget = false;
        tv.Sprite = SpriteDataMaster.Instance.getGameAnim(PreInter.SpritePrefix + "1");
        // An image without a sprite would be a white box; the animation shows it once a picture is found.
        tv.Enabled = tv.Sprite is not null;

        OverlayParts.Label(OverlayParts.Box("Label", root, new Vector2(0f, -150f), new Vector2(560f, 60f)), "どうがが はじまるよ", 34, Cream);

        root.GameObject.AddComponent<PreInter>().CatImage = tv;
        return root.GameObject;
    }
}
