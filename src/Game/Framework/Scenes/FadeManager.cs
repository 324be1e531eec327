/*
 * Runs a scene change as a coroutine that darkens the overlay, loads the scene, waits and then
 * clears the overlay. LoadScene starts TransScene, which only changes the shared alpha and flags;
 * Update copies that alpha to the overlay on each frame while isFading is set. The overlay is
 * built on the first transition that finds none alive.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Scenes;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>Performs every scene transition behind the loading overlay, held opaque until the switcher releases it.</summary>
[SingletonObject("__FadeManager", LOG_TAG + "FadeManager is nothing, be created.")]
public sealed partial class FadeManager : Singleton<FadeManager>
{
    public const string LOG_TAG = "[FadeManager]: ";
    public const string OverlayName = "LoadingForFadeManager";

    private AsyncOperation? _async;
    private float _alpha;
    /// <summary>
    /// Number of the latest transition. If a second load raises it from 1 to 2, the routine holding
    /// 1 stops at its next check.
    /// </summary>
    private int transition;

    /// <summary>Builds the overlay under the fader's object; the scenes folder installs the real layout.</summary>
    public static Func<Transform, MyLoading?> OverlayFactory { get; set; } = DefaultOverlay;

    public Color fadeColor = new(0f, 0f, 0f, 1f);

    public bool isFading { get; private set; }

    /// <summary>
    /// Turns true when the new scene may activate, before the overlay clears, so isFading can still
    /// be true.
    /// </summary>
    public bool isLoadComplete { get; private set; }

    public bool waitInterFinishAd;

    /// <summary>
    /// Either wait flag holds the overlay opaque after loading; this class clears neither, so the
    /// caller must.
    /// </summary>
    public bool waitFadeOut;

    public MyLoading? Loading => _loading.IsAlive() ? _loading : null;

    private MyLoading? _loading;

    public float Alpha => _alpha;

    protected override void Awake() => KeepAsInstance();

    protected override void Update()
    {
        if (!isFading)
        {
            return;
        }
        fadeColor.A = _alpha;
        if (Loading is { } overlay)
        {
            overlay.SetAlpha(_alpha);
            overlay.UpdateProgress(_async?.Progress ?? 0f, -1, -1);
        }
    }

    public void LoadScene(string scene, float duration)
    {
        EngineLog.Debug(LOG_TAG + "LoadScene() @ scene: " + scene + ", duration: " + duration);
        StartCoroutine(TransScene(scene, duration));
    }

    private static MyLoading? DefaultOverlay(Transform parent)
    {
        var root = new GameObject(OverlayName);
        root.Transform.SetParent(parent, false);
        var child = new GameObject("Loading");
        child.Transform.SetParent(root.Transform, false);
        return child.AddComponent<MyLoading>();
    }
}
