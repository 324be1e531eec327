using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The fish bobs 5 units.</summary>
public sealed class BgSeaSwimFishAnim() : BobAnim(5);
