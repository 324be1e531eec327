using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Building;

/// <summary>The airship: crosses the sky on either lane, 20 s a pass, bobbing 30 units; the first lane keeps the
/// placed facing, the second is mirrored.</summary>
public sealed class BgBuildingAirshipAnim() : BgBobbingCrossingAnim("BUILDING", firstLaneMirrored: false);
