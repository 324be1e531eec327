using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Circus;

/// <summary>The unicycle: frames 1 and 2, a second each, while its rider rocks 2 degrees each way.</summary>
public sealed class BgCircusUniCycleAnim() : BgRockingPartAnim("CIRCUS", 3, [1, 2]);
