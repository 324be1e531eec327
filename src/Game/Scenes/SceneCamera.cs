using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Effects;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Scenes;

/// <summary>The main camera every scene layout carries: the ray cast of taps and the screen canvases of the ad
/// overlays are reckoned through it, so a scene without one can neither be tapped nor show an ad.</summary>
public static class SceneCamera
{
    public static Camera Add()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = MainEngine.StageHeight * 0.5f;
        cameraObject.AddComponent<CameraFitter>();
        return camera;
    }
}
