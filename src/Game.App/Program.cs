using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.App;

var checkScene = args.Contains(StartUpFigures.CheckSceneFlag, StringComparer.Ordinal);
HostOptions options;
try
{
    options = HostCommandLine.Parse([.. args.Where(static a => a != StartUpFigures.CheckSceneFlag)]);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(HostCommandLine.Usage + " [" + StartUpFigures.CheckSceneFlag + "]");
    return 2;
}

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
    Log.Error(e.Message);
    return 1;
}
