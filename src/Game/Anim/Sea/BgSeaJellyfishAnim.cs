using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The jellyfish bobs 5 units.</summary>
public sealed class BgSeaJellyfishAnim() : BobAnim(5);
