using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The beckoning cat: frames 1 and 2, a second each.</summary>
public sealed class BgCafeBeckingCatAnim() : BgThemeAnim("CAFE", 9, frames: [1, 2]);
