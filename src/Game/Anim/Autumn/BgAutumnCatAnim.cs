using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Autumn;

/// <summary>The cat in the leaves: frames 1 and 2, a second each.</summary>
public sealed class BgAutumnCatAnim() : BgThemeAnim("AUTUMN", 3, frames: [1, 2]);
