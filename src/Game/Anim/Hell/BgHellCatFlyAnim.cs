using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Hell;

/// <summary>A bat-winged cat floating up and down: a bob of 20.</summary>
public sealed class BgHellCatFlyAnim() : TableDecoration(FrameMotion.Bob(20f));
