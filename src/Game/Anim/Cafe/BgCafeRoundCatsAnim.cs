using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The curled-up cats: frames 1 and 2, a second each.</summary>
public sealed class BgCafeRoundCatsAnim() : BgThemeAnim("CAFE", 2, frames: [1, 2]);
