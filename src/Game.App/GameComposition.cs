using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Rendering;
using Kurunoki.Engine.World;
using Kurunoki.Game.Scenes;
using Kurunoki.Services;

namespace Kurunoki.Game.App;

/// <summary>The composition root: what the game runs on at the desktop (the stand-ins of the phone services, the
/// frame rate, the page decoder) and the game's boot in a world. The window and the headless start-up both start the
/// game through here, so they run the same wiring.</summary>
public static class GameComposition
{
    /// <summary>The game's frame rate: every scene asks for it, so the window runs at it before the first scene
    /// controller has set it too (as a phone does), and the start-up's frame waits are counted at it.</summary>
    public const int GameFrameRate = Framework.Scenes.GameFrameRate.FramesPerSecond;

    /// <summary>The window's options before the command line is read.</summary>
    public static HostOptions WindowDefaults => new() { DefaultFrameRate = GameFrameRate };

    /// <summary>A host without a window at the design size, on the user's data folder like the window (or the
    /// platform given); the engine's software renderer draws.</summary>
    public static HeadlessHost CreateHeadlessHost(PlatformInfo? platform = null)
    {
        // The same page decoder as in the window (which installs its own); it needs none.
        RaylibImageDecoder.Install();
        var host = new HeadlessHost(platform: platform ?? new PlatformInfo());
        host.World.TargetFrameRate = GameFrameRate;
        return host;
    }

    /// <summary>Begins, on a pool thread, what the game's outside hosts need: the host settings of the platform's
    /// data folder and the local app server for the hosts they leave unset. Call it before the window is made, so
    /// the server starts meanwhile; dispose it once the game has quit.</summary>
    public static OutsideServers BeginOutsideServers(PlatformInfo platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        return OutsideServers.Begin(platform.PersistentDataPath);
    }

    /// <summary>Starts the game in the world: the services it calls, keeping their files in the host's data folder,
    /// the scenes and the first scene, then the outside hosts. Nothing speaks to a server before the first frame
    /// (the install notice goes out in it), so the wait for the local server comes last, after the boot's own work.</summary>
    public static void Start(EngineWorld world, OutsideServers outside)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(outside);
        DesktopServices.Install(world.Host.Platform.PersistentDataPath);
        GameBoot.Start(world);
        outside.Install();
    }
}
