namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration that is its flip-book alone: frames of one sprite set of its theme, stepped over a list at
/// a rate (steps per second; 0 and 1 both mean one a second).</summary>
public abstract class FlipBookAnim : BgAnimBase
{
    protected FlipBookAnim(string theme, int set, int[] frames, int rate = 1)
    {
        ArgumentNullException.ThrowIfNull(theme);
        spriteTagStr = "BgAnime_" + theme + "_";
        targetAnimNo = set;
        TargetAnims = frames;
        spriteAnimSpeed = rate;
    }
}
