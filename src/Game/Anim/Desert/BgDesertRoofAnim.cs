using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>The rug on the roof: two frames, 5 s each.</summary>
public sealed class BgDesertRoofAnim() : BgThemeAnim("DESERT", 3, frames: [1, 0, 0, 0, 0, 2, 0, 0, 0, 0]);
