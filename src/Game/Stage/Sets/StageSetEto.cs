namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme ETO; it plays as the base does.</summary>
public sealed class StageSetEto : StageSetBase
{
}
