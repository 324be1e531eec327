using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The jumping cat: frame 1 for 3 s, frame 2 for 3 s, then fades out and comes back as frame 1; 8 s a cycle.</summary>
public sealed class BgCafeJumpCatAnim() : BgThemeAnim("CAFE", 10)
{
    protected override void OnInit()
    {
        if (CanFade())
        {
            StartFrameScript(BgTweenStart);
        }
    }

    private void BgTweenStart(Sequence s) => s
        .AppendInterval(3f)
        .AppendCallback(ShowFrame(2))
        .AppendInterval(3f)
        .Append(Fade(0f, 1f))
        .AppendCallback(ShowFrame(1))
        .Append(Fade(1f, 1f));
}
