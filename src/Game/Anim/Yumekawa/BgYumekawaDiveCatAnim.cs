using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The diving cat rocks 5° each way, 2 s a swing.</summary>
public sealed class BgYumekawaDiveCatAnim() : RockAnim(5, 2);
