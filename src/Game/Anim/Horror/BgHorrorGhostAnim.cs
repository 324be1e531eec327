using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Horror;

/// <summary>A ghost drifting to and fro: a sway of 20 by cosine.</summary>
public sealed class BgHorrorGhostAnim() : TableDecoration(FrameMotion.SwayCosine(20f));
