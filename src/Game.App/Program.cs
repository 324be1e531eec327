using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.App;

// Runs the host's own check scene instead of the game.
const string CheckSceneFlag = "--check-scene";
// Runs the start-up without a window and reports how long our own work took.
const string HeadlessFlag = "--headless";

if (args is [HeadlessFlag])
{
    return HeadlessStartUp.Run();
}
var checkScene = args.Contains(CheckSceneFlag, StringComparer.Ordinal);
HostOptions options;
try
{
    options = HostCommandLine.Parse([.. args.Where(static a => a != CheckSceneFlag)], GameComposition.WindowDefaults);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(HostCommandLine.Usage + " [" + CheckSceneFlag + "] | " + HeadlessFlag);
    return 2;
}

// The window and the game run on this platform; its data folder holds the host settings too.
var platform = options.Platform ?? new PlatformInfo();
options = options with { Platform = platform };

// Started before the window so that they run while the window is being created; the server stops on quit.
using var outside = checkScene ? null : GameComposition.BeginOutsideServers(platform);
_ = StartUpWarmUp.Begin();

try
{
    using var host = new RaylibHost(options);
    if (outside is null)
    {
        return host.Run(DemoScene.Start);
    }
    StartUpFigures.Watch(host);
    return host.Run(world => GameComposition.Start(world, outside));
}
catch (InvalidOperationException e)
{
    EngineLog.Error(e.Message);
    return 1;
}
