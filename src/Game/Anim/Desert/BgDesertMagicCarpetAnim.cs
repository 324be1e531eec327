using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>The magic carpet: flies across on either lane, 20 s a pass, bobbing 30 units; the first lane is
/// mirrored, the second keeps the placed facing.</summary>
public sealed class BgDesertMagicCarpetAnim() : BgBobbingCrossingAnim("DESERT", firstLaneMirrored: true);
