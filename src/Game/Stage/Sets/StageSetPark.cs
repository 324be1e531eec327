namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme PARK; it plays as the base does.</summary>
public sealed class StageSetPark : StageSetBase
{
}
