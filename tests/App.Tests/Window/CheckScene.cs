using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.App.Tests.Window;

/// <summary>A scene of engine components (camera and sprite renderers) drawn to the screen through the world's own
/// render system: by the desktop host in the child, by the headless host in the test.</summary>
internal static class CheckScene
{
    public const int ScreenWidth = 225;
    public const int ScreenHeight = 394;

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 560f;
        camera.BackgroundColor = new Color(0.9f, 0.85f, 0.7f);
        var quadrants = ReferenceScene.Quadrants();
        var sprite = Sprite.Create(quadrants, new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 1f / 100f);
        for (var i = 0; i < 5; i++)
        {
            var go = new GameObject("Sprite" + i);
            go.Transform.Position = new Vector3(-200f + (i * 100f), 300f - (i * 150f), 0f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 20f);
            go.Transform.LocalScale = new Vector3(0.6f + (0.2f * i), 0.8f, 1f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i;
            renderer.Color = new Color(1f, 1f, 1f, 1f - (0.15f * i));
            renderer.FlipX = i == 3;
        }
    }
}
