using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Hanami;

/// <summary>The dog and the cat under the blossom: set 4, a frame a second.</summary>
public sealed class BgHanamiDogWithCatAnim() : TableDecoration("HANAMI", 4, FlipLists.Pair, 1);
