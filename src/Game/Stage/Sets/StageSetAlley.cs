namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme ALLEY; it plays as the base does.</summary>
public sealed class StageSetAlley : StageSetBase
{
}
