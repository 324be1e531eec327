using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Museum;

/// <summary>The black cat: frames 1 and 2 in turn for 6 s, then frame 3 for 4 s.</summary>
public sealed class BgMuseumBlackCatAnim() : FlipBookAnim("MUSEUM", 1, [1, 2, 1, 2, 1, 2, 0, 3, 0, 0]);
