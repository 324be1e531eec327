using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>The tail-wagging cat: frames 1 and 2, a second each.</summary>
public sealed class BgForestTailWaggingCatAnim() : BgThemeAnim("FOREST", 4, frames: [1, 2]);
