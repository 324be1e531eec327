using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Train;

/// <summary>The pecking seagull: frame 1 for 0.6 s, three quick pecks of 0.2 s, frame 1 again.</summary>
public sealed class BgTrainSeagullPokingAnim() : FlipBookAnim("TRAIN", 4, [1, 0, 0, 0, 0, 0, 2, 0, 1, 0, 2, 0, 1, 0, 0, 0, 0, 0], 10);
