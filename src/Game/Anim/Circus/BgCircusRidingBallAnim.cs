using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Circus;

/// <summary>The cat on the ball: frames 1 and 2, a second each.</summary>
public sealed class BgCircusRidingBallAnim() : BgThemeAnim("CIRCUS", 5, frames: [1, 2]);
