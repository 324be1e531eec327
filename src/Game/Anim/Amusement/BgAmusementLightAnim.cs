using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Amusement;

/// <summary>The lights: frames 1 and 2, a second each.</summary>
public sealed class BgAmusementLightAnim() : BgThemeAnim("AMUSEMENT", 2, frames: [1, 2]);
