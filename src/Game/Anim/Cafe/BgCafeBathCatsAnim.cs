using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The cats in the bath: frames 1 and 2, a second each.</summary>
public sealed class BgCafeBathCatsAnim() : BgThemeAnim("CAFE", 4, frames: [1, 2]);
