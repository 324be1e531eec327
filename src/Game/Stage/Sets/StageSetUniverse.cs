namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme UNIVERSE; it plays as the base does.</summary>
public sealed class StageSetUniverse : StageSetBase
{
}
