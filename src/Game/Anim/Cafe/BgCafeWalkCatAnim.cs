using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The walking cat: frames 1, 2, 3, 2, a second each.</summary>
public sealed class BgCafeWalkCatAnim() : BgThemeAnim("CAFE", 1, frames: [1, 2, 3, 2]);
