using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Universe;

/// <summary>The floating astronaut bobs 10 units.</summary>
public sealed class BgUniverseAstronautVerticalAnim() : BobAnim(10);
