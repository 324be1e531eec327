using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The hiding cat: frames 1 and 2, a second each.</summary>
public sealed class BgYumekawaHideAndSeekCatAnim() : FlipBookAnim("YUMEKAWA", 4, [1, 2]);
