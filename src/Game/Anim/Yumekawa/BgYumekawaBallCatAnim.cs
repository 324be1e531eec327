using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The cat on the ball: frames 1, 2, 3, 2, 0.3 s each.</summary>
public sealed class BgYumekawaBallCatAnim() : FlipBookAnim("YUMEKAWA", 1, [1, 0, 0, 2, 0, 0, 3, 0, 0, 2, 0, 0], 10);
