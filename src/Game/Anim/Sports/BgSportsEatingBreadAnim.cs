using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sports;

/// <summary>The bread-eating race: frames 1 and 2, 0.3 s each.</summary>
public sealed class BgSportsEatingBreadAnim() : FlipBookAnim("SPORTS", 2, [1, 0, 0, 2, 0, 0], 10);
