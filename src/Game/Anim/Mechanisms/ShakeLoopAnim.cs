namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration that trembles: one position shake started at initialisation, looping for ever.</summary>
public abstract class ShakeLoopAnim(float duration, float strength) : BgAnimBase
{
    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        ShakeLoop(duration, strength);
    }
}
