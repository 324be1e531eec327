/*
 * Builds the cameras, sprites, canvases and images that the rendering tests draw. No builder takes
 * a host, so a test class creates its host before calling any of them. The defaults fit together:
 * textures are unsmoothed and sprites have one pixel per unit, which lets tests state expected
 * pixels as whole numbers.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;

namespace Kurunoki.Engine.Tests.Rendering;

/// <summary>Small builders for scenes of sprites, canvases and images in tests.</summary>
internal static class SceneKit
{
    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color color, string name = "solid")
    {
        var texture = new Texture2D(width, height) { Name = name, Smooth = false };
        texture.Pixels.Fill(color.ToColor32());
        return texture;
    }

    /// <summary>A sprite of one colour, <paramref name="size"/> world units square at 1 pixel per unit, centred pivot.</summary>
    public static Sprite SolidSprite(float size, Color color, string name = "solid") =>
        Sprite.Create(Solid((int)size, (int)size, color, name), new RectF(0, 0, (int)size, (int)size), new Vector2(0.5f, 0.5f), 1f);

    /// <summary>
    /// The size is half the visible height: 560 shows 1120 units, one per pixel on a 640 x 1120
    /// host. The tag lets Camera.Main find this camera, and z = -10 puts it in front of sprites at
    /// z = 0.
    /// </summary>
    public static Camera MainCamera(float orthographicSize = 560f, Vector2 position = default)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(position, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        return camera;
    }

    public static SpriteRenderer SpriteAt(string name, Vector2 position, Sprite sprite, int order = 0, string layer = SortingLayer.Default, float z = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.SortingLayerName = layer;
        return renderer;
    }

    /// <summary>A root canvas fitted to the main camera with the design-size scaler.</summary>
    public static Canvas RootCanvas(string name, int order = 0, string layer = SortingLayer.Default)
    {
        // Naming RectTransform at construction makes it the object's transform; the cast in
        // UiObject depends on the same step.
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.SortingLayerName = layer;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A UI object centred at a position of its parent's rectangle.</summary>
    public static GameObject UiObject(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        // The parent is set first, without keeping the world position, so the position and size
        // that follow are read in the parent's rectangle.
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    /// <summary>
    /// A null colour means white, since a Color value cannot be a constant default argument.
    /// </summary>
    public static Image ImageAt(string name, Transform parent, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UiObject(name, parent, position, size).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public static Color32 Rgba(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);
}
