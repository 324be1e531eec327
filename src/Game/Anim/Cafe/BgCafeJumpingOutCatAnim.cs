using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The cat popping out of the bag: frames 1 and 2, a second each.</summary>
public sealed class BgCafeJumpingOutCatAnim() : BgThemeAnim("CAFE", 3, frames: [1, 2]);
