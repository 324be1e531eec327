namespace Kurunoki.Game.Menu.Omake;

/// <summary>Bonus game 2: tap the mice that cross the plate to feed the stack of hungry cats.</summary>
public sealed class OmakeSatiety : OmakeSetBase
{
}
