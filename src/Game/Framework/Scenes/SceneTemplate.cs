using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>Base of every game scene's controller: registers itself as current, computes the tall-screen offset, takes the lifecycle notices.</summary>
public abstract class SceneTemplate : AutoDestroyMaterials, IFScene
{
    public const string LOG_TAG = "[SceneTemplate]: ";

    public GameObject? UILayer;
    public GameObject? popLayer;
    public GameObject? adLayer;
    public MainEngine? main;
    public float adjY;
    public float dispAspect;
    public float gameAspect;

    /// <summary>Set once this controller's <c>_start</c> has been called, by the change routine or the start-up gate.</summary>
    internal bool StartCalled { get; set; }

    /// <summary>How many times <c>_start</c> has run on this controller (once, whichever of the start-up gate and the
    /// change routine comes first).</summary>
    public int StartCount { get; private set; }

    protected override void Awake()
    {
        main = MainEngine.Exists ? MainEngine.Instance : null;
        SceneController.Instance.currentScene = this;
    }

    /// <summary>The first-frame set-up: the game's frame rate first, then the tall-screen offset. A derived scene
    /// runs this before its own set-up, so every scene follows the frame-rate rule.</summary>
    protected override void Start()
    {
        GameFrameRate.Apply();
        EngineLog.Debug(LOG_TAG + "Start() @ " + Name);
        var host = Kurunoki.Engine.World.EngineWorld.Current.Host;
        adjY = TallScreenOffset(host.ScreenWidth, host.ScreenHeight, MainEngine.DisplayHeight, out dispAspect);
        gameAspect = DisplayMetrics.DesignAspect;
    }

    /// <summary>Half the screen's extra height over the design aspect in design units, capped near 80.</summary>
    public static float TallScreenOffset(float width, float height, float displayHeight, out float aspect)
    {
        aspect = width > 0f ? height / width : 0f;
        if (!(aspect > DisplayMetrics.DesignAspect))
        {
            return 0f;
        }
        var y = (MainEngine.StageWidth / width) * (height + (width * -MainEngine.StageHeight / MainEngine.StageWidth)) * 0.5f;
        var b = (displayHeight - MainEngine.StageHeight) * 0.5f;
        if (b > 80f)
        {
            y -= b - 80f;
            EngineLog.Debug(LOG_TAG + "_start() @ adjY: " + y);
        }
        return y;
    }

    public virtual void _start()
    {
        StartCount++;
        EngineLog.Debug(LOG_TAG + "_start() @ " + Name);
    }

    public virtual void _remove() => EngineLog.Debug(LOG_TAG + "_remove() @ " + Name);

    public virtual void _active()
    {
    }

    public virtual void _deactive()
    {
    }

    public virtual void _fukki()
    {
    }

    public virtual void _taiki()
    {
    }

    public virtual void _delete()
    {
    }
}
