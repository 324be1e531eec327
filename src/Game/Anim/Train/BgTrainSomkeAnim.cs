using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Train;

/// <summary>The smoke: frames 1 and 2, a second each.</summary>
public sealed class BgTrainSomkeAnim() : FlipBookAnim("TRAIN", 1, [1, 2]);
