using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Park;

/// <summary>The cat after the butterfly: frames 1 and 2, a second each.</summary>
public sealed class BgParkButterflyCatAnim() : FlipBookAnim("PARK", 1, [1, 2]);
