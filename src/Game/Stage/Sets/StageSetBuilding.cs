namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme BUILDING; it plays as the base does.</summary>
public sealed class StageSetBuilding : StageSetBase
{
}
