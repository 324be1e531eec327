using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sports;

/// <summary>The ball toss: frames 1 and 2, 0.3 s each.</summary>
public sealed class BgSportsThrowingBallsAnim() : FlipBookAnim("SPORTS", 1, [1, 0, 0, 2, 0, 0], 10);
