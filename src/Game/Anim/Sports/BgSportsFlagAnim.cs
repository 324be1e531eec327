using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sports;

/// <summary>The flag: frames 1 and 2, 2 s each.</summary>
public sealed class BgSportsFlagAnim() : FlipBookAnim("SPORTS", 3, [1, 0, 2, 0]);
