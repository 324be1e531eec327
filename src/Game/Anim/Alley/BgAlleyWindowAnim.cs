using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alley;

/// <summary>The window: two frames, 3 s each.</summary>
public sealed class BgAlleyWindowAnim() : BgThemeAnim("ALLEY", 1, frames: [1, 0, 0, 2, 0, 0]);
