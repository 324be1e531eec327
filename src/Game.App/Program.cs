using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.App;

HostOptions options;
try
{
    options = HostCommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(HostCommandLine.Usage);
    return 2;
}

try
{
    using var host = new RaylibHost(options);
    return host.Run(DemoScene.Start);
}
catch (InvalidOperationException e)
{
    Log.Error(e.Message);
    return 1;
}
