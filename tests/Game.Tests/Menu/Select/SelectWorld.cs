using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Menu.Select;
using Kurunoki.Game.Services;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The game booted headless over a fresh save, the progress set as a test needs it, then taken into the
/// stage select; touches go through the screen and the click router as a player's would. Records the effects
/// requested with the scaled time they were first heard, and the analytics calls.</summary>
public sealed class SelectWorld : IDisposable
{
    private readonly StartUpFixture game = new();
    private readonly HashSet<string> heard = [];

    public SelectWorld(Action<Pro>? progress = null)
    {
        game.Boot();
        game.RunToTitleStart();
        GameServices.Analytics = Recorded;
        progress?.Invoke(Pro);
        Enter();
    }

    public StartUpFixture Game => game;

    public Pro Pro => Pro.Instance;

    public Fakes Recorded { get; } = new();

    public SelectScene Scene => (SelectScene)game.Switcher.currentScene!;

    public MagnetMenu Menu => Scene.magnetClass!;

    public double Now => EngineWorld.Current.Clock.Time;

    /// <summary>Effects asked for, with the scaled time they were first seen queued or playing.</summary>
    public List<(double Time, string Name)> Effects { get; } = [];

    /// <summary>The scene the switcher was last asked for.</summary>
    public string Next => game.Switcher.NextSceneName;

    /// <summary>Changes to the stage select (again) and runs until its fade-out has ended.</summary>
    public void Enter()
    {
        game.Switcher.toScene("SelectScene");
        StepUntil(() => !game.Fader.isFading && !game.Switcher.IsSceneChanging && game.Switcher.currentScene is SelectScene, 900);
    }

    public void Step(float? delta = null)
    {
        game.Host.Step(delta);
        Record();
    }

    public void StepSeconds(double seconds, float? delta = null)
    {
        var until = Now + seconds - 1e-6;
        while (Now < until)
        {
            Step(delta);
        }
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; !condition(); i++)
        {
            Assert.True(i < maxFrames, $"the condition did not hold within {maxFrames} frames");
            Step();
        }
    }

    public static Vector2 PixelOf(Vector2 world) => Camera.Main!.WorldToScreenPoint(world);

    public static Vector2 PixelOf(GameObject go)
    {
        var p = go.Transform.Position;
        return PixelOf(new Vector2(p.X, p.Y));
    }

    /// <summary>A press and release on the object one frame apart; the scene's update runs on the frame after.</summary>
    public void Tap(GameObject go)
    {
        game.Host.PointerDown(0, PixelOf(go));
        Step();
        game.Host.PointerUp(0);
        Step();
        Step();
    }

    /// <summary>A press at a world point, then one frame for each sideways move (design units), without a release.</summary>
    public Vector2 Press(Vector2 world, params float[] moves)
    {
        var at = PixelOf(world);
        game.Host.PointerDown(0, at);
        Step();
        foreach (var dx in moves)
        {
            at = PixelOf(DesignOf(at) + new Vector2(dx, 0f));
            game.Host.PointerMove(0, at);
            Step();
        }
        return at;
    }

    public void Release()
    {
        game.Host.PointerUp(0);
        Step();
    }

    public void PressBack()
    {
        game.Host.PressKey(KeyCode.Escape);
        Step();
    }

    public bool Heard(string name) => Effects.Any(e => e.Name == name);

    public IEnumerable<double> TimesOf(string name) => Effects.Where(e => e.Name == name).Select(e => e.Time);

    /// <summary>The world point of a screen pixel.</summary>
    private static Vector2 DesignOf(Vector2 pixel) => Camera.Main!.ScreenToWorldPoint(pixel);

    private void Record()
    {
        var sound = SoundManager.Instance;
        var now = new HashSet<string>(sound.seRequestQueue);
        foreach (var source in sound.seSources)
        {
            if (source.IsPlaying && source.Clip is { } clip)
            {
                now.Add(clip.Name);
            }
        }
        foreach (var name in now)
        {
            if (!heard.Contains(name))
            {
                Effects.Add((Now, name));
            }
        }
        heard.Clear();
        heard.UnionWith(now);
    }

    public void Dispose()
    {
        Kurunoki.Engine.Timing.Time.TimeScale = 1f;
        game.Dispose();
    }
}
