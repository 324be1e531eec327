namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme FOREST; it plays as the base does.</summary>
public sealed class StageSetForest : StageSetBase
{
}
