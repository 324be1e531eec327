using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sports;

/// <summary>The balloons bob 20 units.</summary>
public sealed class BgSportsBalloonAnim() : BobAnim(20);
