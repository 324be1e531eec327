using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The weight scale: frame 1 for 1 s, frame 2 held for 2 s.</summary>
public sealed class BgBathWeightScaleAnim() : BgThemeAnim("BATH", 5, frames: [1, 2, 0]);
