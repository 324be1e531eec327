using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Maturi;

/// <summary>The paper lanterns: frames 1 and 2, a second each.</summary>
public sealed class BgMaturiPaperLanternAnim() : FlipBookAnim("MATURI", 1, [1, 2]);
