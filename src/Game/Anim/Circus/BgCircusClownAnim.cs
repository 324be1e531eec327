using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Circus;

/// <summary>The clown: frames 1 and 2, a second each.</summary>
public sealed class BgCircusClownAnim() : BgThemeAnim("CIRCUS", 2, frames: [1, 2]);
