using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Universe;

/// <summary>The welcoming aliens: frames 1 and 2, a second each.</summary>
public sealed class BgUniverseWelcomeAliensAnim() : FlipBookAnim("UNIVERSE", 1, [1, 2]);
