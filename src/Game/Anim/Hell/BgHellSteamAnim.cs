using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Hell;

/// <summary>Steam over the cauldron: set 2 of the heaven sprites, each frame for half a second.</summary>
public sealed class BgHellSteamAnim() : TableDecoration("HEAVEN", 2, FlipLists.FiveAndFive, 10);
