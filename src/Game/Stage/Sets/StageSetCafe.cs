namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme CAFE; it plays as the base does.</summary>
public sealed class StageSetCafe : StageSetBase
{
}
