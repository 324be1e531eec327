namespace Kurunoki.Game.Menu.Omake;

/// <summary>Bonus game 1: flick down to pull the paper roll; the score is the paper pulled, in centimetres.</summary>
public sealed class OmakeJob : OmakeSetBase
{
}
