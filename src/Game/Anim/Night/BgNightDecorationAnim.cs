using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Night;

/// <summary>The string of lights: frames 1 and 2, a second each.</summary>
public sealed class BgNightDecorationAnim() : FlipBookAnim("NIGHT", 1, [1, 2]);
