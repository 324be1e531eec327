using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Zoo;

/// <summary>The duck hops 2 units, once every 0.5 s.</summary>
public sealed class BgZooDuckAnim() : HopAnim(2, 0, 0.5f);
