using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Autumn;

/// <summary>The fox: frames 1 and 2, a second each.</summary>
public sealed class BgAutumnFoxAnim() : BgThemeAnim("AUTUMN", 2, frames: [1, 2]);
