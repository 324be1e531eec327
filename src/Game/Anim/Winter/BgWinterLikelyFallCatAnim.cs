using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Winter;

/// <summary>The cat about to slip off the roof: frames 1 and 2, a second each.</summary>
public sealed class BgWinterLikelyFallCatAnim() : FlipBookAnim("WINTER", 2, [1, 2]);
