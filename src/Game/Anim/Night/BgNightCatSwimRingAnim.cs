using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Night;

/// <summary>The cat in the swim ring bobs 5 units and rocks 5° each way, 2 s a swing.</summary>
public sealed class BgNightCatSwimRingAnim() : RockAnim(5, 2, Ease.OutQuad, bob: 5);
