using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alley;

/// <summary>The flag: flutters between two frames, 0.3 s each.</summary>
public sealed class BgAlleyFlagAnim() : BgThemeAnim("ALLEY", 3, 10, [1, 0, 0, 2, 0, 0]);
