using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>The tree: frames 1 and 2, a second each.</summary>
public sealed class BgForestTreeAnim() : BgThemeAnim("FOREST", 1, frames: [1, 2]);
