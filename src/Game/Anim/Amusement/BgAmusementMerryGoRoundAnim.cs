using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Amusement;

/// <summary>The merry-go-round: frames 1 and 2, a second each.</summary>
public sealed class BgAmusementMerryGoRoundAnim() : BgThemeAnim("AMUSEMENT", 1, frames: [1, 2]);
