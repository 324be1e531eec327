using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Heaven;

/// <summary>A winged cat floating up and down: a bob of 20.</summary>
public sealed class BgHeavenCatFlyAnim() : TableDecoration(FrameMotion.Bob(20f));
