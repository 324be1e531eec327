using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Winter;

/// <summary>The cat under the kotatsu: frames 1 and 2, 6 s each.</summary>
public sealed class BgWinterKotatsuCatAnim() : FlipBookAnim("WINTER", 3, [1, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0]);
