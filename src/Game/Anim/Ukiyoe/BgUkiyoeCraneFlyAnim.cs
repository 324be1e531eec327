using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Ukiyoe;

/// <summary>The flying crane bobs 10 units.</summary>
public sealed class BgUkiyoeCraneFlyAnim() : BobAnim(10);
