using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Snow;

/// <summary>The present box trembles.</summary>
public sealed class BgSnowBoxShakeAnim() : ShakeLoopAnim(1, 2);
