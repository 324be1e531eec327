using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The cuddling cats: frames 1 and 2, a second each.</summary>
public sealed class BgCafeLoveyDoveyCatsAnim() : BgThemeAnim("CAFE", 5, frames: [1, 2]);
