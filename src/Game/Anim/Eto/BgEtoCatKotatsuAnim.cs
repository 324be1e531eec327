using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Eto;

/// <summary>The cat under the kotatsu: frames 1, 2 and 3, 2 s each.</summary>
public sealed class BgEtoCatKotatsuAnim() : BgThemeAnim("ETO", 1, frames: [1, 0, 2, 0, 3, 0]);
