using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>The cat on the piano: frames 1 and 2, a second each.</summary>
public sealed class BgForestOnThePianoCatAnim() : BgThemeAnim("FOREST", 6, frames: [1, 2]);
