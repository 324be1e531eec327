using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The television: frames 1 and 2, a second each.</summary>
public sealed class BgBathTvAnim() : BgThemeAnim("BATH", 4, frames: [1, 2]);
