using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Heaven;

/// <summary>A cloud drifting to and fro: a sway of 10 by sine.</summary>
public sealed class BgHeavenCloudLeftAnim() : TableDecoration(FrameMotion.Sway(10f));
