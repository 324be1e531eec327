using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The wave: two frames, 0.2 s each.</summary>
public sealed class BgFactoryWaveAnim() : BgThemeAnim("FACTORY", 2, 10, [1, 0, 2, 0]);
