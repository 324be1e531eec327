using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Hosting;

/// <summary>The current host's screen: size in pixels, density, and the orientation flags (the window is
/// always upright portrait, so the flags are kept for the game to set and read but change nothing).</summary>
public static class Screen
{
    private static IGameHost Host => EngineWorld.Current.Host;

    public static int Width => Host.ScreenWidth;

    public static int Height => Host.ScreenHeight;

    /// <summary>Dots per inch of the display.</summary>
    public static float Dpi => Host.Dpi;

    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public static bool AutorotateToPortrait { get; set; } = true;

    public static bool AutorotateToPortraitUpsideDown { get; set; } = true;

    public static bool AutorotateToLandscapeLeft { get; set; } = true;

    public static bool AutorotateToLandscapeRight { get; set; } = true;
}
