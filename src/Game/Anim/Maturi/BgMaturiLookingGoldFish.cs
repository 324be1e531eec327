using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Maturi;

/// <summary>The cat watching the goldfish: frames 1, 2 and 3, 0.2 s each.</summary>
public sealed class BgMaturiLookingGoldFish() : FlipBookAnim("MATURI", 2, [1, 0, 2, 0, 3, 0], 10);
