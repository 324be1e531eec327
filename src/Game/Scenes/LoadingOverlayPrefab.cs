/*
 * Supplies the loading overlay in two ways. Register files Build in the prefab registry under the
 * overlay's name, and Create, which GameBoot hands to the fader, copies the bundle's prefab or
 * falls back on Build. Both ways lead to a root with a child "Loading" that carries MyLoading, and
 * Find depends on that name. BuildOverlay makes everything below the root and can be used under
 * another parent.
 */
using System.Numerics;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Scenes;

/// <summary>The fader's loading overlay "LoadingForFadeManager": a screen canvas whose child "Loading" carries the
/// overlay (backdrop, stepping cat, five paw pads walking across, label) and its canvas group.</summary>
public static class LoadingOverlayPrefab
{
    /// <summary>Above every scene canvas and pop-up.</summary>
    public const int SortingOrder = 30000;

    /// <summary>
    /// Pad centres from left to right, 80 units apart and alternating between two heights.
    /// BuildOverlay assigns five pads by index, so fewer than five places would throw there.
    /// </summary>
    private static readonly Vector2[] PadPlaces = [new(-160f, -150f), new(-80f, -120f), new(0f, -150f), new(80f, -120f), new(160f, -150f)];

    public static void Register() => PrefabRegistry.Register(FadeManager.OverlayName, Build);

    /// <summary>The fader's overlay: a copy of the bundle's prefab, or a plain one (logged) when the bundle is missing.</summary>
    public static MyLoading? Create(Transform parent)
    {
        // A bundle that is not loaded and a bundle without the prefab both give null here, so both
        // take the fallback.
        var template = MainEngine.resources?.LoadAsset<GameObject>(FadeManager.OverlayName);
        if (template is null)
        {
            EngineLog.Error("[FadeManager]: the overlay \"" + FadeManager.OverlayName + "\" is not in the bundle \"resources\"; a plain overlay is used.");
            // Build already attaches its object to the parent, so this one is used directly and
            // not instantiated again.
            template = Build(parent);
            return Find(template);
        }
        var copy = EngineObject.Instantiate(template, parent);
        // Gives the copy the same name that Build gives its root, whichever way the overlay was
        // made.
        copy.Name = FadeManager.OverlayName;
        return Find(copy);
    }

    /// <summary>
    /// Looks only for the child named "Loading" and gives null if there is none; renaming that
    /// child in BuildOverlay would break this.
    /// </summary>
    private static MyLoading? Find(GameObject root) => root.Transform.Find("Loading")?.GameObject.GetComponent<MyLoading>();

    private static GameObject Build(Transform holder)
    {
        var root = new GameObject(FadeManager.OverlayName, typeof(RectTransform));
        root.Transform.SetParent(holder, false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        // Makes the sorting order count even when the holder lies inside another canvas.
        canvas.OverrideSorting = true;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<ScreenCanvasFit>();

        BuildOverlay(root.Transform);
        return root;
    }

    /// <summary>The overlay itself under <paramref name="parent"/>: the child "Loading" with its group, backdrop,
    /// stepping cat, paw pads and label. The title's cover is built of the same, so the two look alike.</summary>
    internal static MyLoading BuildOverlay(Transform parent)
    {
        var loading = UiObject("Loading", parent, Vector2.Zero, stretch: true);
        loading.AddComponent<CanvasGroup>();
        var bg = UiObject("Bg", loading.Transform, Vector2.Zero, stretch: true);
        bg.AddComponent<Image>().Sprite = SpriteOf("loading_bg");

        var cat = UiObject("Cat", loading.Transform, new Vector2(0f, 40f), stretch: false);
        ((RectTransform)cat.Transform).SizeDelta = new Vector2(184f, 150f);
        // The cat, pads and label are taken out of touch handling; the backdrop keeps the image's
        // default. No sprite is set on the cat here, unlike on the other pictures.
        cat.AddComponent<Image>().RaycastTarget = false;
        var stepping = cat.AddComponent<CatAnimLoadingStepping>();

        var pads = new GameObject[PadPlaces.Length];
        for (var i = 0; i < pads.Length; i++)
        {
            // Names run from Pad1 to Pad5. The places are raised by 40, the same offset as the
            // cat's, so the first pad ends up at (-160, -110).
            var pad = UiObject("Pad" + (i + 1), loading.Transform, PadPlaces[i] + new Vector2(0f, 40f), stretch: false);
            ((RectTransform)pad.Transform).SizeDelta = new Vector2(52f, 52f);
            pad.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
            var image = pad.AddComponent<Image>();
            image.Sprite = SpriteOf("loading_pawpad");
            image.RaycastTarget = false;
            pads[i] = pad;
        }

        var label = UiObject("Label", loading.Transform, new Vector2(0f, -210f), stretch: false);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(240f, 60f);
        var labelImage = label.AddComponent<Image>();
        labelImage.Sprite = SpriteOf("loading_label");
        labelImage.RaycastTarget = false;

        // MyLoading goes on "Loading" itself, where Find looks for it, and is added once the parts
        // it refers to exist.
        var overlay = loading.AddComponent<MyLoading>();
        overlay.CatAnim = stepping;
        overlay.Pad1 = pads[0];
        overlay.Pad2 = pads[1];
        overlay.Pad3 = pads[2];
        overlay.Pad4 = pads[3];
        overlay.Pad5 = pads[4];
        return overlay;
    }

    private static GameObject UiObject(string name, Transform parent, Vector2 position, bool stretch)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        // Stretching pins the corners to the parent's and adds no extra size, so the object always
        // fills its parent. Otherwise the anchors keep their defaults and the caller sets the
        // size.
        if (stretch)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>
    /// A missing sprite is logged and returned as null, and building goes on with an empty picture.
    /// With no bundle at all, one overlay logs seven warnings: backdrop, five pads and label.
    /// </summary>
    private static Sprite? SpriteOf(string name)
    {
        var sprite = MainEngine.resources?.LoadAsset<Sprite>(name);
        if (sprite is null)
        {
            EngineLog.Warning("[FadeManager]: the overlay's sprite \"" + name + "\" is not in the bundle \"resources\".");
        }
        return sprite;
    }
}
