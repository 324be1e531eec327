using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Night;

/// <summary>The neon sign: frames 1 and 2, a second each.</summary>
public sealed class BgNightSignboardAnim() : FlipBookAnim("NIGHT", 3, [1, 2]);
