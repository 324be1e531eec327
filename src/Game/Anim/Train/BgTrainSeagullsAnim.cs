using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Train;

/// <summary>The seagulls: frames 1 and 2, a second each.</summary>
public sealed class BgTrainSeagullsAnim() : FlipBookAnim("TRAIN", 2, [1, 2]);
