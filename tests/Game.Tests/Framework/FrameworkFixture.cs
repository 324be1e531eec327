using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Online;
using Kurunoki.Game.Scenes;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>A headless world with the game's scenes registered and the root object created, as start-up does.</summary>
public class FrameworkFixture : IDisposable
{
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;

    public FrameworkFixture(int width = 640, int height = 1120, PlatformInfo? platform = null)
    {
        MainEngine.ResetMetrics();
        MyClickManager.Probe = null;
        AdClock.Source = () => AdSeconds;
        // No provider is bound unless a test binds one, whatever an earlier boot in this process installed.
        AdManager.GoogleAdMobProvider = static () => null;
        EngineLog.Enabled = true;
        EngineLog.Sink = Logs;
        Host = new HeadlessHost(width, height, platform);
        Host.World.TargetFrameRate = 30;
        GameScenes.RegisterAll(Host.World.Scenes);
        NeutralScene.Register(Host.World.Scenes);
        Host.World.Scenes.Register("Boot", static _ => { });
        Host.World.Scenes.LoadScene("Boot");
        Main = MainEngine.Instance;
        Host.Step();
        MyOptIn.Instance.SetCompleted(true);
    }

    public HeadlessHost Host { get; }

    /// <summary>The seconds the ad manager's interstitial clock reads.</summary>
    public double AdSeconds { get; set; }

    public MemoryLogSink Logs { get; } = new();

    public MainEngine Main { get; }

    public SceneController Switcher => SceneController.Instance;

    public FadeManager Fader => FadeManager.Instance;

    public AdManager Ads => AdManager.Instance;

    /// <summary>The controller that registered last, whatever its kind.</summary>
    public SceneTemplate? Scene => Switcher.currentScene;

    /// <summary>How many times a scene's controller has been started so far, as its start-up log tells.</summary>
    public int StartsOf(string scene) => Logs.Lines.Count(l => l.Message == SceneTemplate.LOG_TAG + "_start() @ " + scene);

    /// <summary>Requests a change and runs frames until the overlay has faded out.</summary>
    public void ChangeTo(string scene)
    {
        Switcher.toScene(scene);
        Host.RunUntil(() => !Fader.isFading && !Switcher.IsSceneChanging);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        AdClock.Reset();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
        GC.SuppressFinalize(this);
    }
}
