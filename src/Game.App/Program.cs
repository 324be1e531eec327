using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.App;

var checkScene = args.Contains(StartUpFigures.CheckSceneFlag, StringComparer.Ordinal);
if (args is [StartUpFigures.HeadlessFlag])
{
    return HeadlessStartUp.Run();
}
HostOptions options;
try
{
    options = HostCommandLine.Parse(
        [.. args.Where(static a => a != StartUpFigures.CheckSceneFlag)],
        new HostOptions { DefaultFrameRate = StartUpFigures.GameFrameRate });
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(HostCommandLine.Usage + " [" + StartUpFigures.CheckSceneFlag + "] | " + StartUpFigures.HeadlessFlag);
    return 2;
}

// Started before the window so that it runs while the window is being created.
_ = StartUpWarmUp.Begin();

try
{
    using var host = new RaylibHost(options);
    if (checkScene)
    {
        return host.Run(DemoScene.Start);
    }
    var figures = new StartUpFigures(host);
    return host.Run(figures.Start);
}
catch (InvalidOperationException e)
{
    EngineLog.Error(e.Message);
    return 1;
}
