using System.Numerics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.World;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Stage;
using Kurunoki.Game.Tests.Framework;

namespace Kurunoki.Game.Tests.Stage;

/// <summary>The game booted headless over a fresh save, taken into the stage scene with the test picture; taps go
/// through the screen and the click router as a player's would. Records the effects requested in every frame.</summary>
public sealed class StageWorld : IDisposable
{
    private readonly StartUpFixture game = new();
    private readonly Func<string, Kurunoki.Engine.Objects.Transform, Kurunoki.Game.Stage.Pictures.StagePicture?> previousSource = GameScene.PictureSource;

    public StageWorld(Func<string, Kurunoki.Engine.Objects.Transform, Kurunoki.Game.Stage.Pictures.StagePicture?>? pictures = null)
    {
        GameScene.PictureSource = pictures ?? TestPicture.Build;
        game.Boot();
        game.RunToTitleStart();
        // The music is playing before a stage is chosen, as the title starts it.
        Pro.StartCoroutine(Pro.bgmStart(Pro.BGM_MAIN));
        StepUntil(() => Sound.bgmSource is { IsPlaying: true } && Kurunoki.Game.Ads.AdManager.Instance.ZengamenDispCount > 0, 300);
        // The stage's tests read what the stage logs; the title's start before it (its cross-promotion page finds no
        // app server here) is not theirs.
        game.Logs.Clear();
    }

    public StartUpFixture Game => game;

    public Pro Pro => Pro.Instance;

    public SoundManager Sound => SoundManager.Instance;

    public GameScene Scene => (GameScene)game.Switcher.currentScene!;

    public GameScene.SCENE_STAT State => Scene.State;

    /// <summary>Scaled game time in seconds.</summary>
    public double Now => EngineWorld.Current.Clock.Time;

    /// <summary>Effects asked for, with the frame they were first seen in the sound manager's queue or channels.</summary>
    public List<(int Frame, string Name)> Effects => heard.Effects;

    /// <summary>Chooses a stage and the play mode, as the stage select does, and changes to the stage scene.</summary>
    public void Enter(int stage, bool endless = false, bool tutorialSeen = true)
    {
        if (tutorialSeen)
        {
            Pro.TutorialEnd();
        }
        Pro.ChangeSelectStageNo(stage, endless);
        game.Switcher.toScene("GameScene");
        StepUntil(() => !game.Fader.isFading && !game.Switcher.IsSceneChanging && game.Switcher.currentScene is GameScene, 900);
    }

    /// <summary>Changes to the stage scene and stops in the frame in which the switcher starts it (the board starts).</summary>
    public void EnterToStart(int stage, bool endless = false)
    {
        Pro.TutorialEnd();
        Pro.ChangeSelectStageNo(stage, endless);
        game.Switcher.toScene("GameScene");
        StepUntil(() => game.Switcher.currentScene is GameScene { State: GameScene.SCENE_STAT.START_DELAY }, 900);
    }

    /// <summary>Enters a stage and runs its start board to its end.</summary>
    public void Play(int stage, bool endless = false)
    {
        Enter(stage, endless);
        StepUntil(() => State == GameScene.SCENE_STAT.TIME_TO_LOCK, 600);
    }

    public void Step(float? delta = null)
    {
        game.Host.Step(delta);
        Record();
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void StepSeconds(double seconds)
    {
        var until = Now + seconds - 1e-6;
        while (Now < until)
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

    /// <summary>The screen pixel of a point of the test picture (picture units from its centre, y up).</summary>
    public Vector2 PixelOf(Vector2 picturePoint)
    {
        var world = TestPicture.Last!.Root.Transform.TransformPoint(new Vector3(picturePoint, 0f));
        return Camera.Main!.WorldToScreenPoint(new Vector2(world.X, world.Y));
    }

    /// <summary>A press on a picture point, held for the given game time (one frame unless told), released after
    /// moving by the given design units; the scene's update runs on the frame after the release.</summary>
    public void Tap(Vector2 picturePoint, float hold = 0f, Vector2 move = default)
    {
        var at = PixelOf(picturePoint);
        game.Host.PointerDown(0, at);
        Step();
        if (move != default)
        {
            game.Host.PointerMove(0, at + move);
        }
        game.Host.PointerUp(0);
        Step(hold > 0f ? hold : null);
        Step();
    }

    public void TapCat(int n) => Tap(TestPicture.CatPlaces[n]);

    public void TapItem(int n) => Tap(TestPicture.ItemPlaces[n]);

    public void TapBackground() => Tap(TestPicture.BackgroundPlace);

    public void PressBack()
    {
        game.Host.PressKey(KeyCode.Escape);
        Step();
    }

    public bool Heard(string name) => Effects.Any(e => e.Name == name);

    public int FirstFrame(string name) => Effects.First(e => e.Name == name).Frame;

    public string Clock => Scene.CountTxt!.Value;

    /// <summary>Every state the scene took, in order, as seen after each frame.</summary>
    public List<GameScene.SCENE_STAT> States { get; } = [];

    private readonly HeardEffects heard = new();

    private void Record()
    {
        heard.Listen(Sound);
        if (game.Switcher.currentScene is GameScene scene && (States.Count == 0 || States[^1] != scene.State))
        {
            States.Add(scene.State);
        }
    }

    public void Dispose()
    {
        GameScene.PictureSource = previousSource;
        TestPicture.Last = null;
        Kurunoki.Engine.Timing.Time.TimeScale = 1f;
        game.Dispose();
    }
}
