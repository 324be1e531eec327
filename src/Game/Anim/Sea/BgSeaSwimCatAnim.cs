using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The swimming cat bobs 5 units.</summary>
public sealed class BgSeaSwimCatAnim() : BobAnim(5);
