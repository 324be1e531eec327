using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The cat with the teaser: frame 1 for 6 s, frame 2 for 3 s.</summary>
public sealed class BgCafeCatTeaserAnim() : BgThemeAnim("CAFE", 7, frames: [1, 0, 0, 0, 0, 0, 2, 0, 0]);
