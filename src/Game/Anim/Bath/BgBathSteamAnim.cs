using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The steam: fades out, changes to its other frame and fades back in, a second each way; 4 s a cycle.</summary>
public sealed class BgBathSteamAnim() : BgThemeAnim("BATH", 1)
{
    protected override void OnInit()
    {
        if (CanFade())
        {
            StartFrameScript(BgTweenStart);
        }
    }

    private void BgTweenStart(Sequence s) => s
        .Append(Fade(0f, 1f))
        .AppendCallback(ShowFrame(2))
        .Append(Fade(1f, 1f))
        .Append(Fade(0f, 1f))
        .AppendCallback(ShowFrame(1))
        .Append(Fade(1f, 1f));
}
