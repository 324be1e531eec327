using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Park;

/// <summary>The cat at the fountain: frames 1 and 2, a second each.</summary>
public sealed class BgParkFountainCatAnim() : FlipBookAnim("PARK", 4, [1, 2]);
