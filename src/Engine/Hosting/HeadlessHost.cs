using System.Numerics;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Layout;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Rendering.Software;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Hosting;

/// <summary>A host without a window: frames are stepped by hand on a manual clock, pointers and keys are injected,
/// and the draw list is recorded (and drawn in software) so tests can inspect what a player would see.</summary>
public sealed class HeadlessHost : IGameHost, IDisposable
{
    private readonly InputFrame input = new();
    private readonly Dictionary<int, (Vector2 Position, TouchPhase Phase)> pointers = [];
    private readonly List<KeyCode> keysToPress = [];
    private readonly List<KeyCode> keysHeld = [];

    public HeadlessHost(int screenWidth = (int)DesignSize.Width, int screenHeight = (int)DesignSize.Height, PlatformInfo? platform = null, bool hasBackKey = true)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        HasBackKey = hasBackKey;
        Platform = platform ?? new PlatformInfo { PersistentDataPath = Path.Combine(Path.GetTempPath(), "kurunoki-headless-" + Environment.ProcessId) };
        Renderer = new SoftwareRenderBackend(this);
        Audio = new NullAudioDevice(() => World?.Clock.RealtimeSinceStartup ?? 0);
        World = new EngineWorld(this);
    }

    public EngineWorld World { get; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public float Dpi { get; set; } = 160f;

    public bool HasBackKey { get; }

    public IRenderBackend Renderer { get; }

    public SoftwareRenderBackend Software => (SoftwareRenderBackend)Renderer;

    public PlatformInfo Platform { get; }

    public IAudioDevice Audio { get; }

    public NullAudioDevice SilentAudio => (NullAudioDevice)Audio;

    /// <summary>Set once the game has asked to quit; a test decides whether to run the quit notice.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The real seconds one frame takes when none is given: the game's target frame rate, else 30.</summary>
    public float DefaultDelta => World.TargetFrameRate > 0 ? 1f / World.TargetFrameRate : 1f / 30f;

    public void RequestQuit() => QuitRequested = true;

    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void Step(float? realDelta = null)
    {
        BuildInput();
        World.Step(realDelta ?? DefaultDelta, input);
        AdvancePointers();
    }

    public void RunFrames(int count, float? realDelta = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
        {
            Step(realDelta);
        }
    }

    /// <summary>Steps frames until the condition holds; fails after the given number of frames instead of hanging.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3000, float? realDelta = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }
            Step(realDelta);
        }
        if (condition())
        {
            return maxFrames;
        }
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>Runs frames for the given seconds of real time.</summary>
    public void RunSeconds(float seconds, float? realDelta = null)
    {
        var dt = realDelta ?? DefaultDelta;
        var frames = (int)MathF.Ceiling((seconds / dt) - 1e-4f);
        RunFrames(frames, dt);
    }

    /// <summary>A pointer goes down at a pixel position (origin bottom-left, y up) in the next frame.</summary>
    public void PointerDown(int id, Vector2 pixel) => pointers[id] = (pixel, TouchPhase.Began);

    public void PointerMove(int id, Vector2 pixel)
    {
        if (!pointers.TryGetValue(id, out var p))
        {
            throw new InvalidOperationException($"Pointer {id} is not down.");
        }
        pointers[id] = (pixel, p.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved);
    }

    public void PointerUp(int id)
    {
        if (!pointers.TryGetValue(id, out var p))
        {
            throw new InvalidOperationException($"Pointer {id} is not down.");
        }
        pointers[id] = (p.Position, TouchPhase.Ended);
    }

    public void PointerCancel(int id)
    {
        if (pointers.TryGetValue(id, out var p))
        {
            pointers[id] = (p.Position, TouchPhase.Canceled);
        }
    }

    /// <summary>Down in one frame, up in the next: a tap.</summary>
    public void Tap(Vector2 pixel, int id = 0)
    {
        PointerDown(id, pixel);
        Step();
        PointerUp(id);
        Step();
    }

    public void PressKey(KeyCode key) => keysToPress.Add(key);

    private void BuildInput()
    {
        input.Clear();
        foreach (var (id, (position, phase)) in pointers)
        {
            input.Pointers.Add((id, position, phase));
        }
        input.Pointers.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        input.KeysUp.AddRange(keysHeld);
        keysHeld.Clear();
        input.KeysDown.AddRange(keysToPress);
        keysHeld.AddRange(keysToPress);
        keysToPress.Clear();
    }

    private void AdvancePointers()
    {
        foreach (var id in pointers.Keys.ToArray())
        {
            var (position, phase) = pointers[id];
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                pointers.Remove(id);
            }
            else
            {
                pointers[id] = (position, TouchPhase.Stationary);
            }
        }
    }

    public void Dispose() => World.Shutdown();
}
