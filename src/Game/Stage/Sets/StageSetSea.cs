namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme SEA; it plays as the base does.</summary>
public sealed class StageSetSea : StageSetBase
{
}
