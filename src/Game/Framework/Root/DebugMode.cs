namespace Kurunoki.Game.Framework;

/// <summary>The build mode of the game; only the released build exists.</summary>
public enum DebugMode
{
    Release = 0,
}
