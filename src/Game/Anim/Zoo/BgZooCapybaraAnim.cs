using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Zoo;

/// <summary>The capybara: frames 1 and 2, a second each.</summary>
public sealed class BgZooCapybaraAnim() : FlipBookAnim("ZOO", 3, [1, 2]);
