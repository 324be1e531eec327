namespace Kurunoki.Game.Framework.Root;

/// <summary>The build mode of the game; only the released build exists.</summary>
public enum DebugMode
{
    Release = 0,
}
