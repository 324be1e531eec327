using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>The cauldron's bubbles: set 2, each frame for half a second.</summary>
public sealed class BgHalloweenBubbleAnim() : TableDecoration("HALLOWEEN", 2, FlipLists.FiveAndFive, 10);
