namespace Kurunoki.Game.Stage.Sets;

/// <summary>The stage set of the theme YUMEKAWA; it plays as the base does.</summary>
public sealed class StageSetYumekawa : StageSetBase
{
}
