using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The macarons rock 5° each way, 2 s a swing.</summary>
public sealed class BgYumekawaSwayMacaronsAnim() : RockAnim(5, 2);
