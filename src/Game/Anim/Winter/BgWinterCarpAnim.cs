using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Winter;

/// <summary>The carp streamer: frames 1 and 2, a second each.</summary>
public sealed class BgWinterCarpAnim() : FlipBookAnim("WINTER", 1, [1, 2]);
