using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Snow;

/// <summary>The gingerbread cookie trembles.</summary>
public sealed class BgSnowCookieShakeAnim() : ShakeLoopAnim(1, 2);
