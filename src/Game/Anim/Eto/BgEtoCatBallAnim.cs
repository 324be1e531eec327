using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Eto;

/// <summary>The cat with the ball: frame 1 for 2 s, then 2, 3, 2 and 3 held for 3 s.</summary>
public sealed class BgEtoCatBallAnim() : BgThemeAnim("ETO", 2, frames: [1, 0, 2, 3, 2, 3, 0, 0]);
