using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The monitor's picture: shown and hidden in turn, a second each, starting shown. It names set 1, which
/// nothing draws from.</summary>
public sealed class BgFactoryMonitorAnim() : BgBlinkerAnim("FACTORY", 1, [1, 0, 1, 0]);
