namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme AUTUMN; it plays as the base does.</summary>
public sealed class StageSetAutumn : StageSetBase
{
}
