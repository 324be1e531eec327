using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The stingray bobs 5 units.</summary>
public sealed class BgSeaStingrayAnim() : BobAnim(5);
