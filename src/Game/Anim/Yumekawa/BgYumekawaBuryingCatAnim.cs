using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The half-buried cat rocks 5° each way, 2 s a swing.</summary>
public sealed class BgYumekawaBuryingCatAnim() : RockAnim(5, 2);
