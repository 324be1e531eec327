namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme UKIYOE; it plays as the base does.</summary>
public sealed class StageSetUkiyoe : StageSetBase
{
}
