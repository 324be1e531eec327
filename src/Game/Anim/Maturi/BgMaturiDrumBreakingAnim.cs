using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Maturi;

/// <summary>The drumming cat: frames 1 and 2, 0.3 s each.</summary>
public sealed class BgMaturiDrumBreakingAnim() : FlipBookAnim("MATURI", 3, [1, 0, 0, 2, 0, 0], 10);
