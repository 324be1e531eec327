using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The garden eels: frames 1 and 2, a second each.</summary>
public sealed class BgSeaSpottedGardenEelAnim() : FlipBookAnim("SEA", 1, [1, 2]);
