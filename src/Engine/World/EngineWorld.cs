using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Engine.World;

/// <summary>One running engine: the objects, the clock, routines, tweens, scenes, input and the frame loop.
/// A host creates it and steps it; game code reaches it through static facades (Time, Input, SceneManager...).</summary>
public sealed partial class EngineWorld
{
    private static EngineWorld? current;
    private readonly InputFrame emptyInput = new();

    public EngineWorld(IGameHost host)
    {
        Host = host;
        Clock = new FrameClock();
        Coroutines = new CoroutineScheduler(Clock);
        Scenes = new SceneLoader(this);
        Input = new InputState { HasBackKey = host.HasBackKey };
        Context = new GameThreadContext();
        Rendering = new RenderSystem(this);
        Hits = new HitRegistry(this);
        Reactive = StartReactiveClock();
        current = this;
        InitializeSystems();
    }

    /// <summary>The world game code runs in; set when a host creates one.</summary>
    public static EngineWorld Current => current ?? throw new InvalidOperationException("No engine world is running: create a host (HeadlessHost or the desktop host) first.");

    public static bool HasCurrent => current is not null;

    public IGameHost Host { get; }

    public FrameClock Clock { get; }

    public CoroutineScheduler Coroutines { get; }

    public SceneLoader Scenes { get; }

    public InputState Input { get; }

    public GameThreadContext Context { get; }

    public RenderSystem Rendering { get; }

    /// <summary>Colliders, the ray cast and button-press tracking.</summary>
    internal HitRegistry Hits { get; }

    /// <summary>The bundles opened in this world and the requested releases of unused assets.</summary>
    internal Assets.AssetRegistry Assets { get; } = new();

    /// <summary>The frame rate the game asks for; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Which phase of the frame is running, for diagnostics and tests.</summary>
    public FramePhase Phase { get; private set; } = FramePhase.Idle;

    /// <summary>Runs one frame: input, scene loading, posted callbacks, starts and updates, routines, tweens,
    /// late updates, deferred destruction, drawing, end-of-frame waits, requested releases of unused assets.</summary>
    public void Step(float realDelta, InputFrame? input = null)
    {
        current = this;
        Context.GameThreadId = Environment.CurrentManagedThreadId;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Clock.Advance(realDelta);
            Phase = FramePhase.Input;
            Input.Apply(input ?? emptyInput);
            Phase = FramePhase.SceneLoading;
            Scenes.Tick();
            Phase = FramePhase.Posted;
            Context.Drain();
            Phase = FramePhase.Update;
            RunStarts();
            RunUpdates();
            Phase = FramePhase.Coroutines;
            Coroutines.Tick();
            Reactive.Tick();
            Phase = FramePhase.Tweens;
            TickSystems();
            Phase = FramePhase.LateUpdate;
            RunLateUpdates();
            Phase = FramePhase.Destroy;
            ProcessDestroys();
            Phase = FramePhase.Render;
            Rendering.RenderFrame();
            Phase = FramePhase.EndOfFrame;
            Coroutines.EndOfFrame();
            Reactive.EndOfFrame();
            ProcessDestroys();
            Assets.RunRequested(this);
        }
        finally
        {
            Phase = FramePhase.Idle;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Ends this world: every object is destroyed and the world is no longer current.</summary>
    public void Shutdown()
    {
        foreach (var root in roots.ToArray())
        {
            DestroyGameObjectNow(root);
        }
        Coroutines.Clear();
        Scenes.Clear();
        Assets.Clear();
        ShutdownSystems();
        Reactive.Shutdown();
        if (current == this)
        {
            current = null;
        }
    }

    partial void InitializeSystems();

    partial void TickSystems();

    partial void ShutdownSystems();
}
