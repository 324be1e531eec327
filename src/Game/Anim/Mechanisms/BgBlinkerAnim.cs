using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>
/// A decoration that switches its own object on and off by a list (a lamp, a monitor): a non-zero entry shows it,
/// 0 hides it. It names no sprite set, so its reset and step skip the base's set-number test; its owner keeps
/// stepping it while it is hidden.
/// </summary>
public abstract class BgBlinkerAnim(string theme, int set, int[] states) : BgThemeAnim(theme, set, frames: states)
{
    public override void AnimReset()
    {
        AnimInit();
        animTime = 0f;
        animLastStartTime = Time.TimeSinceStart;
        if (TargetAnims.Length > 0)
        {
            ChangeAnimSprite(TargetAnims[0]);
        }
    }

    public override void AnimUpdate()
    {
        if (_isAnim == 0 || TargetAnims.Length == 0)
        {
            return;
        }

        var t = Time.TimeSinceStart - animLastStartTime;
        animTime = t;
        if (spriteAnimSpeed >= 2)
        {
            t *= spriteAnimSpeed;
            animTime = t;
        }

        if (t > TargetAnims.Length)
        {
            AnimReset();
            return;
        }

        var step = (int)t;
        if (step < TargetAnims.Length)
        {
            ChangeAnimSprite(TargetAnims[step]);
        }
    }

    public override void ChangeAnimSprite(int spriteNo) => GameObject.SetActive(spriteNo != 0);
}
