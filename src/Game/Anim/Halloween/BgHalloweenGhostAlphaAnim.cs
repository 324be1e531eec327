using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Halloween;

/// <summary>A ghost that pales and comes back: alpha to 0.3 over 1.5 s, back to 1 over 1.5 s, again and again.</summary>
public sealed class BgHalloweenGhostAlphaAnim : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        if (FadeTarget.Present(this))
        {
            BgTweenStart();
        }
    }

    private void BgTweenStart() => Repeat(s => s.Append(Fade(0.3f, 1.5f)).Append(Fade(1f, 1.5f)));
}
