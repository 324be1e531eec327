using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Hell;

/// <summary>A dark cloud drifting to and fro: a sway of 10 by sine.</summary>
public sealed class BgHellCloudRightAnim() : TableDecoration(FrameMotion.Sway(10f));
