using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Services.Overlays;

/// <summary>Root canvases for what a phone draws above the game in native views (web views, banners, full-screen
/// ads): one canvas unit is one screen pixel, they sort in front of everything the game draws, and they survive
/// scene loads.</summary>
internal static class OverlayCanvas
{
    public const int WebViewOrder = int.MaxValue - 2;
    public const int BannerOrder = int.MaxValue - 1;
    public const int FullScreenOrder = int.MaxValue;

    /// <summary>A new root canvas. No scaler: the canvas takes its camera's pixel size.</summary>
    public static Canvas Create(string name, int order)
    {
        var go = new GameObject(name, typeof(RectTransform));
        EngineObject.DontDestroyOnLoad(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        KeepInFront(canvas);
        return canvas;
    }

    /// <summary>The shared canvas in <paramref name="cache"/>, made again when it is gone (a new world, or destroyed).</summary>
    public static Canvas Shared(ref Canvas? cache, string name, int order)
    {
        if (!cache.IsAlive())
        {
            cache = Create(name, order);
        }
        KeepInFront(cache);
        return cache;
    }

    /// <summary>Moves the canvas to the front-most sorting layer, which the game may have defined since.</summary>
    public static void KeepInFront(Canvas canvas)
    {
        var names = SortingLayer.Names;
        var front = names[^1];
        if (canvas.SortingLayerName != front)
        {
            canvas.SortingLayerName = front;
        }
    }

    /// <summary>A child placed by <see cref="Place"/> in screen pixels from its parent's top-left corner.</summary>
    public static RectTransform PixelChild(string name, Transform parent)
    {
        var rect = Child(name, parent);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        return rect;
    }

    public static void Place(RectTransform rect, PixelRect area)
    {
        var position = new Vector2(area.X, -area.Top);
        var size = new Vector2(area.Width, area.Height);
        if (rect.AnchoredPosition != position)
        {
            rect.AnchoredPosition = position;
        }
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
    }

    /// <summary>A child that fills its parent, less <paramref name="inset"/> pixels on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rect = Child(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    /// <summary>A child over the part of its parent between <paramref name="min"/> and <paramref name="max"/> (0..1 on
    /// each axis), less <paramref name="inset"/> pixels on every side.</summary>
    public static RectTransform Region(string name, Transform parent, Vector2 min, Vector2 max, float inset = 0f)
    {
        var rect = Fill(name, parent, inset);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        return rect;
    }

    /// <summary>A child of a fixed size whose <paramref name="anchor"/> point (0..1 of the parent, also its pivot)
    /// sits at <paramref name="offset"/> pixels from the same point of the parent.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = Child(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, bool raycastTarget)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A text over its parent's whole area that the ray cast passes through.</summary>
    public static Text Label(string name, Transform parent, string value, int fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Fill(name, parent, inset: 4f).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = Math.Max(1, fontSize);
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    private static RectTransform Child(string name, Transform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }
}
