using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Building;

/// <summary>The cat at the front: frames 1 and 2, a second each.</summary>
public sealed class BgBuildingFrontCatAnim() : BgThemeAnim("BUILDING", 1, frames: [1, 2]);
