using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Scenes;
using Kurunoki.Game.Tests.Ads;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Stage.Pops;

/// <summary>The framework over a save file with a camera and a full-screen pop-up canvas, the banner and rectangle
/// recorded, the scene changes counted, and taps given at an object's place on the screen.</summary>
public class StagePopWorld : ProFixture
{
    public StagePopWorld()
    {
        StartPro();
        MyClickManager.Probe = new RaycastHitProbe();
        Ads.Bind(Recorded, Recorded, null);
        SceneCamera.Add();
        var layer = new GameObject("PopLayer", typeof(RectTransform));
        layer.AddComponent<Canvas>();
        layer.AddComponent<CanvasScaler>();
        layer.AddComponent<ScreenCanvasFit>();
        Layer = layer.Transform;
        SceneController.Instance.SceneChangeHandler += (_, _) => SceneChanges.Add(SceneController.Instance.NextSceneName);
        Host.Step();
    }

    public Transform Layer { get; }

    public override void Dispose()
    {
        MyClickManager.Probe = null;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    internal RecordingAds Recorded { get; } = new();

    public List<string> SceneChanges { get; } = [];

    public static SoundManager Sound => SoundManager.Instance;

    public static Pro Progress => Pro.Instance;

    public bool Requested(string clip) => Sound.QueuedEffects.Any(e => e.Name == clip);

    /// <summary>A tap at the middle of the object, as a finger gives it (pixels from the bottom left).</summary>
    public void Tap(GameObject target)
    {
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var pixel = Camera.Main!.WorldToScreenPoint(new Vector2(centre.X, centre.Y));
        Host.Tap(pixel);
    }
}
