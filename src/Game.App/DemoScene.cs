/*
 * Sets up a stand-alone picture: Start registers Build with the scene loader under Name and then
 * asks for that scene, so the objects appear when the loader runs the callback. Build makes the
 * camera first, since the canvas refers to it, then a ring of twelve tinted tiles and three
 * labels.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Engine.World;

namespace Kurunoki.Game.App;

/// <summary>A small scene of sprites and texts that shows the window works, run until the game's own start-up
/// takes over the entry point.</summary>
public static class DemoScene
{
    public const string Name = "HostCheck";

    public static void Start(EngineWorld world)
    {
        world.TargetFrameRate = 30;
        world.Scenes.Register(Name, _ => Build());
        world.Scenes.LoadScene(Name);
    }

    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Half of the 1120 units of design height named in the last label.
        camera.OrthographicSize = 560f;
        camera.BackgroundColor = new Color(0.98f, 0.94f, 0.86f);

        // White, so that each renderer's colour shows unchanged; the twelve sprites share this one
        // texture.
        var tile = Solid(8, 8, Color.White);
        var colours = new[] { new Color(0.93f, 0.55f, 0.25f), new Color(0.35f, 0.6f, 0.85f), new Color(0.5f, 0.75f, 0.4f), new Color(0.85f, 0.45f, 0.6f) };
        for (var i = 0; i < 12; i++)
        {
            var go = new GameObject("Tile" + i);
            // Steps of 30 degrees on a circle of radius 200 around (0, -120): tile 3 is at 90
            // degrees, so it sits at (0, 80), turned by 45 degrees.
            var angle = i * MathF.Tau / 12f;
            go.Transform.Position = new Vector3(MathF.Cos(angle) * 200f, (MathF.Sin(angle) * 200f) - 120f, 0f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 15f);
            go.Transform.LocalScale = new Vector3(60f / 8f, 60f / 8f, 1f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite.Create(tile, new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 1f);
            // Alpha cycles through 0.6, 0.8 and 1 as i % 3 goes 0, 1, 2, while the four colours
            // cycle separately, so no two of the twelve tiles match.
            renderer.Color = colours[i % colours.Length] with { A = 0.6f + (0.4f * (i % 3) / 2f) };
        }

        var canvasObject = new GameObject("Canvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvasObject.AddComponent<CanvasScaler>();
        Label(canvasObject.Transform, "Kurunoki", new Vector2(0f, 380f), 72, bold: true, new Color(0.36f, 0.24f, 0.16f));
        Label(canvasObject.Transform, "ねこをさがそう！ 猫を探そう", new Vector2(0f, 290f), 40, bold: false, new Color(0.36f, 0.24f, 0.16f));
        Label(canvasObject.Transform, "640 x 1120 design, any window", new Vector2(0f, -420f), 28, bold: false, new Color(0.45f, 0.35f, 0.3f));
    }

    private static void Label(Transform parent, string value, Vector2 position, int size, bool bold, Color color)
    {
        var go = new GameObject("Label", typeof(RectTransform));
        // The cast holds because the object was created with a RectTransform in place of a plain
        // Transform.
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchoredPosition = position;
        // The box is 1.4 times the font size high, 100.8 for size 72, which leaves room around the
        // line.
        rect.SizeDelta = new Vector2(600f, size * 1.4f);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = color;
    }

    private static Texture2D Solid(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height) { Name = "tile" };
        texture.Pixels.Fill(color.ToColor32());
        texture.Apply();
        return texture;
    }
}
