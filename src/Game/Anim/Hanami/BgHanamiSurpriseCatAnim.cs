using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Hanami;

/// <summary>The startled cat: set 3, a frame a second.</summary>
public sealed class BgHanamiSurpriseCatAnim() : TableDecoration("HANAMI", 3, FlipLists.Pair, 1);
