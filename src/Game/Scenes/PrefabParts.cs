using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Scenes;

/// <summary>The pieces the prefab layouts are built of: UI objects, pictures of the "resources" bundle, texts in
/// the UI kit's brown and pill buttons with a caption.</summary>
internal static class PrefabParts
{
    public static readonly Color Brown = new(0x7a / 255f, 0x4a / 255f, 0x2a / 255f, 1f);

    /// <summary>A UI object of the given size centred at a position in its parent.</summary>
    public static GameObject Ui(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    /// <summary>A UI object over the whole of its parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var go = Ui(name, parent, Vector2.Zero, Vector2.Zero);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        return go;
    }

    public static Image Picture(GameObject go, string sprite, bool sliced = false, bool raycastTarget = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = SpriteOf(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, int fontSize, string value = "")
    {
        var text = Ui(name, parent, position, size).AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = Brown;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }

    /// <summary>A pill button: its picture takes the touches, its caption is drawn over it.</summary>
    public static GameObject PillButton(string name, Transform parent, Vector2 position, string sprite, string caption)
    {
        var button = Ui(name, parent, position, new Vector2(220f, 84f));
        Picture(button, sprite, sliced: true, raycastTarget: true);
        var label = Label("Caption", button.Transform, new Vector2(0f, 4f), new Vector2(200f, 60f), 30, caption);
        label.Bold = true;
        return button;
    }

    /// <summary>A dimmer over the whole parent that also keeps touches from what lies behind it.</summary>
    public static GameObject Dimmer(string name, Transform parent)
    {
        var go = Stretched(name, parent);
        Picture(go, "ui_backdrop", sliced: true, raycastTarget: true);
        return go;
    }

    private static Sprite? SpriteOf(string name)
    {
        var sprite = MainEngine.resources?.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            EngineLog.Warning("[Prefabs]: the sprite \"" + name + "\" is not in the bundle \"resources\".");
        }
        return sprite;
    }
}
