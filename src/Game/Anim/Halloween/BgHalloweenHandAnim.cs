using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>The hand out of the grave: set 1, each frame for half a second.</summary>
public sealed class BgHalloweenHandAnim() : TableDecoration("HALLOWEEN", 1, FlipLists.FiveAndFive, 10);
