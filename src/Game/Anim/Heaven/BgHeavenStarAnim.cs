using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Heaven;

/// <summary>A twinkling star: set 1, each frame for half a second.</summary>
public sealed class BgHeavenStarAnim() : TableDecoration("HEAVEN", 1, FlipLists.FiveAndFive, 10);
