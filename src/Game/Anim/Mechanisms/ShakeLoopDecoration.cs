namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>A decoration that only trembles: one endless position shake started at initialisation, never rebuilt,
/// and running on after time-up until the scene's tweens are killed.</summary>
public abstract class ShakeLoopDecoration(float duration, float strength) : BgAnimBase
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
