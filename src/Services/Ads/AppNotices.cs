using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.World;

namespace Kurunoki.Services.Ads;

/// <summary>The notices a phone gives the game when a full-screen ad covers it and when the ad goes away: the
/// focus is lost and the application paused, then resumed and focused again.</summary>
internal static class AppNotices
{
    public static void Covered()
    {
        var world = EngineWorld.Current;
        world.NotifyFocus(false);
        world.NotifyPause(true);
    }

    public static void Uncovered()
    {
        var world = EngineWorld.Current;
        world.NotifyPause(false);
        world.NotifyFocus(true);
    }
}
