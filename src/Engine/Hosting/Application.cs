using System.Runtime.CompilerServices;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Hosting;

/// <summary>The running application as game code sees it: folders, version, platform facts, focus, the launch
/// deep link and the application notices of the current world, and the start-up hook.</summary>
public static class Application
{
    private static readonly List<Action> BeforeFirstSceneLoadHooks = [];
    private static readonly ConditionalWeakTable<EngineWorld, object> HooksRun = [];

    private static EngineWorld World => EngineWorld.Current;

    /// <summary>The user's data folder: saves and preferences.</summary>
    public static string PersistentDataPath => World.Host.Platform.PersistentDataPath;

    /// <summary>The package's bundle folder; bundles are opened from here by name.</summary>
    public static string StreamingAssetsPath => World.Host.Platform.StreamingAssetsPath;

    /// <summary>The folder the application runs from.</summary>
    public static string DataPath => AppContext.BaseDirectory;

    public static string Version => World.Host.Platform.Version;

    public static PlatformInfo Platform => World.Host.Platform;

    /// <summary>The frame rate the game asks the host for; -1 lets the host choose.</summary>
    public static int TargetFrameRate
    {
        get => World.TargetFrameRate;
        set => World.TargetFrameRate = value;
    }

    public static bool IsFocused => World.IsFocused;

    /// <summary>The deep link the application was launched with, or "".</summary>
    public static string AbsoluteUrl => World.AbsoluteUrl;

    /// <summary>A deep link arrived while running (of the current world).</summary>
    public static event Action<string>? DeepLinkActivated
    {
        add => World.DeepLinkActivated += value;
        remove => World.DeepLinkActivated -= value;
    }

    /// <summary>The application is about to close (of the current world).</summary>
    public static event Action? Quitting
    {
        add => World.Quitting += value;
        remove => World.Quitting -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => World.FocusChanged += value;
        remove => World.FocusChanged -= value;
    }

    /// <summary>Asks the host to close the application; the quit notices run before it does.</summary>
    public static void Quit() => World.Host.RequestQuit();

    /// <summary>Adds a hook that the host runs once per world before the first scene is loaded
    /// (the game's root objects are created there). Hooks run in the order they were added.</summary>
    public static void BeforeFirstSceneLoad(Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        lock (BeforeFirstSceneLoadHooks)
        {
            BeforeFirstSceneLoadHooks.Add(hook);
        }
    }

    /// <summary>Removes a hook added by <see cref="BeforeFirstSceneLoad"/>; true when it was there.</summary>
    public static bool RemoveBeforeFirstSceneLoad(Action hook)
    {
        lock (BeforeFirstSceneLoadHooks)
        {
            return BeforeFirstSceneLoadHooks.Remove(hook);
        }
    }

    /// <summary>Run by the host just before it loads the first scene; runs the hooks once for the current world
    /// (later calls do nothing). A failing hook is logged and the others still run.</summary>
    public static void RunBeforeFirstSceneLoad()
    {
        var world = World;
        if (HooksRun.TryGetValue(world, out _))
        {
            return;
        }
        HooksRun.Add(world, world);
        Action[] hooks;
        lock (BeforeFirstSceneLoadHooks)
        {
            hooks = [.. BeforeFirstSceneLoadHooks];
        }
        foreach (var hook in hooks)
        {
            try
            {
                hook();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "A before-first-scene hook failed");
            }
        }
    }
}
