using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Snow;

/// <summary>The star trembles.</summary>
public sealed class BgSnowStarShakeAnim() : ShakeLoopAnim(1, 2);
