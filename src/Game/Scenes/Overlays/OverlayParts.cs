using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Scenes.Overlays;

/// <summary>The pieces the ad overlays' templates are built from: UI rectangles, images of bundle sprites, labels.
/// Positions are design units from the parent's centre, y up.</summary>
internal static class OverlayParts
{
    public static readonly Color Ink = new(0.353f, 0.227f, 0.165f, 1f);

    /// <summary>A full-size child (anchors at the parent's corners).</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = Rect(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A child that fills its parent less the given margins.</summary>
    public static RectTransform Inset(string name, Transform parent, float left, float top, float right, float bottom)
    {
        var rect = Stretch(name, parent);
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return rect;
    }

    /// <summary>A child of a fixed size centred on <paramref name="position"/> from its anchor (the parent's centre
    /// unless given: (1, 1) is the parent's top-right corner).</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = Rect(name, parent);
        var at = anchor ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An image of the sprite <paramref name="sprite"/> of the bundle; it catches taps only when asked.</summary>
    public static Image Picture(RectTransform rect, AssetBundle? bundle, string sprite, bool raycastTarget = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteOf(bundle, sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text Label(RectTransform rect, string value, int size, Color color, bool bold = true)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    public static AssetBundle? Resources => MainEngine.resources;

    public static AssetBundle? Zengamen => MainEngine.resources_zengamen;

    private static RectTransform Rect(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        return rect;
    }

    private static Sprite? SpriteOf(AssetBundle? bundle, string name)
    {
        var sprite = bundle?.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            EngineLog.Warning("[Overlays]: the sprite \"" + name + "\" is not in the bundle \"" + (bundle?.Name ?? "(not loaded)") + "\".");
        }
        return sprite;
    }
}
