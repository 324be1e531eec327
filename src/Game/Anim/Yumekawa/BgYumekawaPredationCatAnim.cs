using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The pouncing cat: frames 1 and 2, a second each.</summary>
public sealed class BgYumekawaPredationCatAnim() : FlipBookAnim("YUMEKAWA", 2, [1, 2]);
