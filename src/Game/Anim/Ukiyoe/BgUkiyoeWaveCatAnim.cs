using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Ukiyoe;

/// <summary>The cat on the wave bobs 5 units and rocks 10° each way, 2 s a swing.</summary>
public sealed class BgUkiyoeWaveCatAnim() : RockAnim(10, 2, Ease.OutQuad, bob: 5);
