using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Amusement;

/// <summary>The wagon: stretches to 1.2 wide, bounces twice in place while it shrinks back, rests 2 s; 3.3 s a cycle.</summary>
public sealed class BgAmusementWagonAnim() : BgThemeAnim("AMUSEMENT")
{
    protected override void OnInit() => Repeat(BgTweenStart);

    private void BgTweenStart(Sequence s) => s
        .Append(Transform.TweenLocalScaleX(1.2f, 0.5f).SetEase(Ease.OutQuad))
        .Append(Jump(Transform, RestPosition, 10f, 2, 0.8f, Ease.Linear))
        .Join(Transform.TweenLocalScaleX(1f, 0.5f).SetEase(Ease.OutQuad))
        .AppendInterval(2f);
}
