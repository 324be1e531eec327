using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>The fire: flickers between two frames, 0.3 s each.</summary>
public sealed class BgDesertFireAnim() : BgThemeAnim("DESERT", 4, 10, [1, 0, 0, 2, 0, 0]);
