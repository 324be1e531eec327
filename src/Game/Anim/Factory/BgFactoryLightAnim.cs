using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Factory;

/// <summary>The lamp's glow: hidden and shown in turn, a second each, starting hidden.</summary>
public sealed class BgFactoryLightAnim() : BgBlinkerAnim("FACTORY", 0, [0, 1, 0, 1]);
