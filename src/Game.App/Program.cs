using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Game.App;

try
{
    var options = LaunchOptions.Parse(args);
    using var host = new RaylibHost(options);
    return host.Run(world => DemoScene.Start(world));
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
catch (InvalidOperationException e)
{
    Log.Error(e.Message);
    return 1;
}
