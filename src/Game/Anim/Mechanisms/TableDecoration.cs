namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>
/// A decoration that is nothing but its row of data: an optional flip-book (theme tag, set, list, rate) that the
/// base steps, and an optional per-frame motion set after the base step. With set 0 there is no flip-book and the
/// base's running flag goes off on the first update, as for any decoration without sprites.
/// </summary>
public abstract class TableDecoration(string tag, int setNo, int[] list, int rate, FrameMotion motion = default) : BgAnimBase
{
    /// <summary>A motion only: no flip-book.</summary>
    protected TableDecoration(FrameMotion motion)
        : this("", 0, [0], 0, motion)
    {
    }

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        if (setNo > 0)
        {
            spriteTagStr = "BgAnime_" + tag + "_";
            targetAnimNo = setNo;
            // The list belongs to the component; the shared table stays untouched.
            TargetAnims = [.. list];
            spriteAnimSpeed = rate;
        }

        base.AnimInit();
    }

    public override void AnimUpdate()
    {
        base.AnimUpdate();
        switch (motion.Kind)
        {
            case FrameMotion.Kinds.Bob: Bob(motion.Amplitude); break;
            case FrameMotion.Kinds.SwaySine: Sway(motion.Amplitude); break;
            case FrameMotion.Kinds.SwayCosine: Sway(motion.Amplitude, cosine: true); break;
        }
    }
}
