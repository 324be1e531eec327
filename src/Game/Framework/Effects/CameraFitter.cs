using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Root;
using R3;

namespace Kurunoki.Game.Framework.Effects;

/// <summary>Keeps the camera on its object fitted to the design width on screens taller than the design: at start
/// and again whenever the screen size changes.</summary>
public sealed class CameraFitter : Behaviour
{
    private IDisposable? watch;

    protected override void Start()
    {
        fit();
        // Subscribed after start-up's own watch, so the display metrics are already updated when this runs.
        watch = Disposable.Combine(
            MainEngine.RScreenHeight.Subscribe(this, static (_, self) => self.fit()),
            MainEngine.RScreenWidth.Subscribe(this, static (_, self) => self.fit()));
    }

    protected override void OnDestroy()
    {
        watch?.Dispose();
        watch = null;
    }

    /// <summary>On a display taller than the design, shows the design's full width; otherwise leaves the camera alone.</summary>
    public void fit()
    {
        if (!TryGetComponent<Camera>(out var camera))
        {
            EngineLog.Error("CameraFitter on \"" + Name + "\": the object has no camera to fit.");
            return;
        }
        float w = Screen.Width, h = Screen.Height;
        if (MainEngine.DisplayHeight > DisplayMetrics.StageHeight && w > 0f && h > 0f)
        {
            camera.OrthographicSize = h / w / DisplayMetrics.DesignAspect * (DisplayMetrics.StageHeight * 0.5f);
        }
    }
}
