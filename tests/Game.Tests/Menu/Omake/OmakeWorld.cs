using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Clicks;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Menu.Omake;
using Kurunoki.Game.Scenes.Omake;
using Kurunoki.Game.Tests.Framework;
using Kurunoki.Game.Tests.Util;

namespace Kurunoki.Game.Tests.Menu.Omake;

/// <summary>The game booted headless over a fresh save and taken into the bonus scene as the select takes it there,
/// with the tests' own scripted games in place of the two real ones; taps go through the screen and the click router
/// as a player's would. Records the effects requested in every frame.</summary>
public sealed class OmakeWorld : IDisposable
{
    private readonly StartUpFixture game = new();
    private readonly Func<int, Transform, OmakeSetBase> previousGames = OmakeSceneLayout.GameSource;
    private readonly HeardEffects heard = new();

    public OmakeWorld()
    {
        OmakeSceneLayout.GameSource = ScriptedGame.Build;
        game.Boot();
        game.RunToTitleStart();
        Recorded.InstallAll();
        MyClickManager.Probe = new RaycastHitProbe();
    }

    public StartUpFixture Game => game;

    public Fakes Recorded { get; } = new();

    public Pro Pro => Pro.Instance;

    public SoundManager Sound => SoundManager.Instance;

    public OmakeScene Scene => (OmakeScene)game.Switcher.currentScene!;

    public OmakeScene.SCENE_STAT State => Scene.State;

    public ScriptedGame Played => (ScriptedGame)Scene.selectOmakeClass!;

    /// <summary>Scaled game time in seconds.</summary>
    public double Now => EngineWorld.Current.Clock.Time;

    /// <summary>Real time in seconds, which runs on while a pop-up holds the game's time.</summary>
    public double RealNow => EngineWorld.Current.Clock.UnscaledTime;

    public List<(int Frame, string Name)> Effects => heard.Effects;

    /// <summary>Every state the scene took, in order, as seen after each frame.</summary>
    public List<OmakeScene.SCENE_STAT> States { get; } = [];

    /// <summary>Chooses bonus game n as the select does and changes to the bonus scene; returns in the frame after
    /// the scene has started (the title pop-up open, or on a retry the countdown begun).</summary>
    public void Enter(int omakeNo)
    {
        Pro.ChangeSelectStageNo(Pro.OMAKE_STAGE_NO_CORRECTION + omakeNo, false);
        EnterAsSaved();
    }

    /// <summary>Changes to the bonus scene with whatever selection the save holds.</summary>
    public void EnterAsSaved()
    {
        game.Switcher.toScene(OmakeSceneLayout.SceneName);
        StepUntil(() => game.Switcher.currentScene is OmakeScene { StartCalled: true } && !game.Switcher.IsSceneChanging && !game.Fader.isFading, 900);
        States.Clear();
    }

    /// <summary>Enters a game that has a record and starts it from the title pop-up: the countdown has begun.</summary>
    public void EnterAndStart(int omakeNo)
    {
        Enter(omakeNo);
        Tap(Scene.TitlePopClass!.Buttons[(int)OmakeTitlePop.BUTTON_INPUT.START]!);
        StepUntil(() => State == OmakeScene.SCENE_STAT.START_COUNT_DOWN, 60);
    }

    /// <summary>Runs the scene from the countdown to the first frame of play.</summary>
    public void RunToPlay() => StepUntil(() => State == OmakeScene.SCENE_STAT.TIME_TO_LOCK, 400);

    /// <summary>Runs play until the clock's count reaches the given seconds.</summary>
    public void PlayUntil(float seconds) => StepUntil(() => Scene.countUpTime >= seconds, 2000);

    public void Step(float? delta = null)
    {
        game.Host.Step(delta);
        Record();
    }

    public void StepSeconds(double seconds)
    {
        var until = RealNow + seconds - 1e-6;
        while (RealNow < until)
        {
            Step();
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

    /// <summary>A tap in the middle of a UI object: down in one frame, up in the next, then a frame for the update.</summary>
    public void Tap(GameObject target)
    {
        game.Host.Tap(PixelOf(target));
        Step();
        Step();
    }

    public void PressBack()
    {
        game.Host.PressKey(KeyCode.Escape);
        Step();
    }

    public bool Heard(string name) => Effects.Any(e => e.Name == name);

    public int Count(string name) => Effects.Count(e => e.Name == name);

    public string Clock => Scene.CountTxt!.Value;

    public static float TimeScale => Time.TimeScale;

    /// <summary>The pixel at the centre of a UI object, seen through the main camera.</summary>
    public static Vector2 PixelOf(GameObject target)
    {
        Canvas.ForceUpdateCanvases();
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return Camera.Main!.WorldToScreenPoint(new Vector2(centre.X, centre.Y));
    }

    /// <summary>The game time after the first frame of the current bonus scene: its set-up's time, within a frame.</summary>
    public double SceneSince { get; private set; }

    private OmakeScene? seen;

    private void Record()
    {
        if (game.Switcher.currentScene is OmakeScene current && current != seen && current.sceneStat != 0)
        {
            seen = current;
            SceneSince = Now;
        }
        heard.Listen(Sound);
        if (game.Switcher.currentScene is OmakeScene scene && (States.Count == 0 || States[^1] != scene.State))
        {
            States.Add(scene.State);
        }
    }

    public void Dispose()
    {
        OmakeSceneLayout.GameSource = previousGames;
        Time.TimeScale = 1f;
        game.Dispose();
    }
}
