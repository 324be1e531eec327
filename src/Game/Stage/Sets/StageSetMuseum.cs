namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme MUSEUM; it plays as the base does.</summary>
public sealed class StageSetMuseum : StageSetBase
{
}
