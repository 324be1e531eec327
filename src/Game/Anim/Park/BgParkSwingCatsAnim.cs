using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Park;

/// <summary>The cats on the swings: frames 1 and 2, a second each.</summary>
public sealed class BgParkSwingCatsAnim() : FlipBookAnim("PARK", 3, [1, 2]);
