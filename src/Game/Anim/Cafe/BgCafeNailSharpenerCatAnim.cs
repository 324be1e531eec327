using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The cat at the scratching post: two frames, 0.3 s each.</summary>
public sealed class BgCafeNailSharpenerCatAnim() : BgThemeAnim("CAFE", 6, 10, [1, 0, 0, 2, 0, 0]);
