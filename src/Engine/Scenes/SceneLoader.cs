using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Scenes;

/// <summary>Scene layouts registered by name, and their loading: a load takes a few frames to reach 0.9,
/// waits there until activation is allowed, then replaces every object that is not persistent.</summary>
public sealed class SceneLoader
{
    /// <summary>Frames a load spends before it reaches 0.9, as reading a scene from disk would.</summary>
    public const int LoadFrames = 2;

    private readonly Dictionary<string, Action<Scene>> layouts = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> pending = [];
    private readonly EngineWorld world;
    private int nextId;

    internal SceneLoader(EngineWorld world)
    {
        this.world = world;
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Raised after a scene's layout has been built and its objects woken.</summary>
    public event Action<Scene>? SceneLoaded;

    public IReadOnlyCollection<string> RegisteredNames => layouts.Keys;

    /// <summary>Whether a load that is allowed to activate has not done so yet.</summary>
    internal bool HasActivationPending
    {
        get
        {
            foreach (var op in pending)
            {
                if (op.AllowSceneActivation)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public void Register(string name, Action<Scene> layout)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(layout);
        layouts[name] = layout;
    }

    public bool IsRegistered(string name) => layouts.ContainsKey(name);

    public AsyncOperation LoadSceneAsync(string name)
    {
        RequireRegistered(name);
        var operation = new AsyncOperation(name);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Loads at once (the host's first scene, tests).</summary>
    public void LoadScene(string name)
    {
        RequireRegistered(name);
        Activate(name);
    }

    private void RequireRegistered(string name)
    {
        if (!layouts.ContainsKey(name))
        {
            var known = layouts.Count == 0 ? "none" : string.Join(", ", layouts.Keys);
            throw new ArgumentException($"No scene named \"{name}\" is registered (registered: {known}).", nameof(name));
        }
    }

    /// <summary>Runs once a frame, before behaviours update.</summary>
    internal void Tick()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (op.FramesLoaded < LoadFrames)
            {
                op.FramesLoaded++;
                op.Progress = 0.9f * op.FramesLoaded / LoadFrames;
                continue;
            }
            if (!op.AllowSceneActivation)
            {
                continue;
            }
            pending.RemoveAt(i);
            Activate(op.SceneName);
            op.Complete();
            // One activation a frame, as loads queue behind each other.
            return;
        }
    }

    private void Activate(string name)
    {
        world.DestroySceneObjects();
        var scene = new Scene(name, ++nextId);
        ActiveScene = scene;
        world.BeginSceneBuild(scene.Id);
        try
        {
            layouts[name](scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Building the scene \"{name}\" failed");
        }
        finally
        {
            world.EndSceneBuild();
        }
        SceneLoaded?.Invoke(scene);
    }

    internal void Clear() => pending.Clear();
}
