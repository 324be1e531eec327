using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Desert;

/// <summary>
/// The cat in the pot: peeks out in a 2.2 s run of frames 1, 2, 1, 2, 1, 3 and rests 2 s before every run, the
/// first included, so the placed sprite shows for the first 2 s and frame 3 stays through each rest.
/// </summary>
public sealed class BgDesertPotCatAnim() : BgThemeAnim("DESERT", 2, 10, [1, 0, 0, 2, 0, 0, 1, 0, 0, 2, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 3, 0])
{
    private const float RestSeconds = 2f;

    private int isDelayStart;

    /// <summary>Starts the rest before a run instead of restarting the list at once.</summary>
    public override void AnimReset()
    {
        if (isDelayStart > 0)
        {
            return;
        }

        Tweens.Sequence().AppendInterval(RestSeconds).AppendCallback(AnimDelayEnd).SetLink(GameObject);
        isDelayStart = 1;
    }

    /// <summary>The rest is over: the list restarts now from frame 1.</summary>
    public void AnimDelayEnd()
    {
        isDelayStart = 0;
        base.AnimReset();
    }

    public override void AnimUpdate()
    {
        if (isDelayStart <= 0)
        {
            base.AnimUpdate();
        }
    }
}
