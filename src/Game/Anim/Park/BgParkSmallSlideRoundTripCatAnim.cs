using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Park;

/// <summary>The cat on the small slide: frames 1 and 2, a second each.</summary>
public sealed class BgParkSmallSlideRoundTripCatAnim() : FlipBookAnim("PARK", 2, [1, 2]);
