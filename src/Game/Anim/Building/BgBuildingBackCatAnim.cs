using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Building;

/// <summary>The cat at the back: frames 1 and 2, a second each.</summary>
public sealed class BgBuildingBackCatAnim() : BgThemeAnim("BUILDING", 2, frames: [1, 2]);
