using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Circus;

/// <summary>The signboard: frames 1 and 2, a second each.</summary>
public sealed class BgCircusSignboardAnim() : BgThemeAnim("CIRCUS", 1, frames: [1, 2]);
