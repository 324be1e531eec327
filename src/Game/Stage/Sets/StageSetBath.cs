namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme BATH; it plays as the base does.</summary>
public sealed class StageSetBath : StageSetBase
{
}
