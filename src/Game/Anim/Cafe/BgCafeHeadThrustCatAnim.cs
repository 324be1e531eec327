using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The head-butting cat: frames 1 and 2, a second each.</summary>
public sealed class BgCafeHeadThrustCatAnim() : BgThemeAnim("CAFE", 8, frames: [1, 2]);
