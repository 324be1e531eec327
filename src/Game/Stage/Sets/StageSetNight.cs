namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme NIGHT; it plays as the base does.</summary>
public sealed class StageSetNight : StageSetBase
{
}
