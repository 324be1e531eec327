using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Park;

/// <summary>The cat rocks 10° each way, 2 s a swing.</summary>
public sealed class BgParkSwayCatAnim() : RockAnim(10, 2);
