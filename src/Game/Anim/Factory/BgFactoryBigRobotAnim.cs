using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The big robot: frames 1 and 2, a second each.</summary>
public sealed class BgFactoryBigRobotAnim() : BgThemeAnim("FACTORY", 1, frames: [1, 2]);
