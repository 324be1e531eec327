using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Universe;

/// <summary>The planet rocks 10° each way, 2 s a swing.</summary>
public sealed class BgUniversePlanetAnim() : RockAnim(10, 2, Ease.OutQuad);
