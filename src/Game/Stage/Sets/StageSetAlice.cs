namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme ALICE; it plays as the base does.</summary>
public sealed class StageSetAlice : StageSetBase
{
}
