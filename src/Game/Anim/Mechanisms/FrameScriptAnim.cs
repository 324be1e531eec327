namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A script that changes frames itself: frame 1 of the set shows at once, then the flip-book is stopped so
/// that only the script's frame steps change the sprite.</summary>
public abstract class FrameScriptAnim : ScriptAnim
{
    protected FrameScriptAnim(string theme, int set)
    {
        ArgumentNullException.ThrowIfNull(theme);
        spriteTagStr = "BgAnime_" + theme + "_";
        targetAnimNo = set;
        TargetAnims = [1];
    }

    public override void AnimInit()
    {
        var first = initFlg == 0;
        base.AnimInit();
        if (first)
        {
            AnimStop();
        }
    }
}
