using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Hell;

/// <summary>A cat scratching: set 3 of the heaven sprites, each frame for 0.3 s, bobbing by 2.</summary>
public sealed class BgHellCatScratchAnim() : TableDecoration("HEAVEN", 3, FlipLists.ThreeAndThree, 10, FrameMotion.Bob(2f));
