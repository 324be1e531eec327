namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme AMUSEMENT; it plays as the base does.</summary>
public sealed class StageSetAmusement : StageSetBase
{
}
