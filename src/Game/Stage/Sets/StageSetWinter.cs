namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme WINTER; it plays as the base does.</summary>
public sealed class StageSetWinter : StageSetBase
{
}
