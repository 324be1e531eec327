using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Night;

/// <summary>The DJ cat: frames 1 and 2 every 0.1 s.</summary>
public sealed class BgNightCatDjAnim() : FlipBookAnim("NIGHT", 2, [1, 2], 10);
