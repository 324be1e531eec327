namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme HEAVEN; it plays as the base does.</summary>
public sealed class StageSetHeaven : StageSetBase
{
}
