using Kurunoki.Engine.Hosting;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The frame rate every scene asks for first thing in its first-frame set-up. The start-up gate counts
/// its frames against the engine's target rate, so a scene that left it unset would make the gate count against
/// the engine's 60 and start the first scene seconds late.</summary>
public static class GameFrameRate
{
    public const int FramesPerSecond = 30;

    public static void Apply() => Application.TargetFrameRate = FramesPerSecond;
}
