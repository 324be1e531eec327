namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme ZOO; it plays as the base does.</summary>
public sealed class StageSetZoo : StageSetBase
{
}
