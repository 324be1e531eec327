using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The hanging star rocks 5° each way, 2 s a swing.</summary>
public sealed class BgYumekawaSwayStarAnim() : RockAnim(5, 2);
