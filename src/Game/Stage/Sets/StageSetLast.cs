namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme LAST; it plays as the base does.</summary>
public sealed class StageSetLast : StageSetBase
{
}
