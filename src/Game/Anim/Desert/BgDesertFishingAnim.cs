using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>The angler: two frames, 0.5 s each.</summary>
public sealed class BgDesertFishingAnim() : BgThemeAnim("DESERT", 1, 10, [1, 0, 0, 0, 0, 2, 0, 0, 0, 0]);
