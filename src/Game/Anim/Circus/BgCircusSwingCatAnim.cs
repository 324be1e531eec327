using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Circus;

/// <summary>The cat on the swing: frames 1 and 2, a second each.</summary>
public sealed class BgCircusSwingCatAnim() : BgThemeAnim("CIRCUS", 6, frames: [1, 2]);
