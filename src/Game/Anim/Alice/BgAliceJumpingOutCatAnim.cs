using System.Numerics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Alice;

/// <summary>The cat that jumps out: rises 100 units while it fades in, lifts 2 more, then sinks back while it fades
/// out, showing one of its two frames at random each time; 2.1 s a cycle.</summary>
public sealed class BgAliceJumpingOutCatAnim() : BgThemeAnim("ALICE")
{
    private Color fadeColor;

    protected override void OnInit()
    {
        // The set is filled after the base, so nothing changes at initialisation but the frames the script shows.
        FillFlipBook(2, [1]);
        if (!CanFade())
        {
            return;
        }

        fadeColor = spriteRenderer!.Color.WithAlpha(0f);
        StartFrameScript(BgTweenStart);
    }

    private void BgTweenStart(Sequence s)
    {
        var from = Transform.LocalPosition;
        s.AppendCallback(Appear)
            .Append(Fade(1f, 1f, Ease.OutSine))
            .Join(Transform.TweenLocalPosition(new Vector3(from.X, from.Y + 100f, 0f), 1f).SetEase(Ease.OutSine))
            .Append(Transform.TweenLocalPosition(new Vector3(from.X, from.Y + 102f, 0f), 0.1f).SetEase(Ease.Linear))
            .Append(Fade(0f, 1f, Ease.InSine))
            .Join(Transform.TweenLocalPosition(RestPosition, 1f).SetEase(Ease.InSine));
    }

    private void Appear()
    {
        spriteRenderer!.Color = fadeColor;
        ChangeAnimSprite(MyUtil.xGetRandom(1, 2));
    }
}
