using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Zoo;

/// <summary>The giraffe: frames 1 and 2, a second each.</summary>
public sealed class BgZooGiraffeAnim() : FlipBookAnim("ZOO", 1, [1, 2]);
