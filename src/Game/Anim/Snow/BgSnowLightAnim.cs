using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Snow;

/// <summary>The lights: frames 1 and 2, a second each.</summary>
public sealed class BgSnowLightAnim() : FlipBookAnim("SNOW", 1, [1, 2]);
