using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Heaven;

/// <summary>A cat in the cloud pool: set 4, each frame for 3 s, bobbing by 5.</summary>
public sealed class BgHeavenCatPoolAnim() : TableDecoration("HEAVEN", 4, FlipLists.ThreeAndThree, 1, FrameMotion.Bob(5f));
