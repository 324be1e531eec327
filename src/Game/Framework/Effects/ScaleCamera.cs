using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>Fits the main camera to the design size once, when created: a screen narrower than the design shows
/// the design's full width and more height; any other shows the design's height.</summary>
public sealed class ScaleCamera : Behaviour
{
    public Camera? cam;
    public float width = MainEngine.StageWidth;
    public float height = MainEngine.StageHeight;
    public float pexelPerUnit = 1f;

    protected override void Awake()
    {
        float sw = Screen.Width, sh = Screen.Height;
        cam = Camera.Main;
        if (cam is null)
        {
            EngineLog.Error("ScaleCamera on \"" + Name + "\": there is no main camera to fit.");
            return;
        }
        // A window without area has no aspect; the camera keeps the size the scene gave it.
        if (sw <= 0f || sh <= 0f)
        {
            return;
        }
        cam.OrthographicSize = FittedSize(sw, sh, width, height, pexelPerUnit);
    }

    /// <summary>The orthographic size that fits a design of <paramref name="designWidth"/> × <paramref name="designHeight"/>
    /// on a screen of <paramref name="sw"/> × <paramref name="sh"/> pixels.</summary>
    public static float FittedSize(float sw, float sh, float designWidth, float designHeight, float pixelsPerUnit) =>
        sw / sh < designWidth / designHeight
            ? sh / (sw / (designWidth / pixelsPerUnit)) * 0.5f
            : designHeight * 0.5f / pixelsPerUnit;
}
