namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme CIRCUS; it plays as the base does.</summary>
public sealed class StageSetCircus : StageSetBase
{
}
