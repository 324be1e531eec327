namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme SPORTS; it plays as the base does.</summary>
public sealed class StageSetSports : StageSetBase
{
}
