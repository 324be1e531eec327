using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Park;

/// <summary>The hiding cat shakes for 2 s every 5 s. The shake runs beside the cycle's 5 s wait, not inside it.</summary>
public sealed class BgParkHideAndSeekCatAnim : ScriptAnim
{
    protected override void Script(Sequence s)
    {
        Transform.ShakeLocalPosition(2f, 1f, vibrato: 10, randomness: 90f, snapping: false, fadeOut: true)
            .SetEase(Ease.Linear).SetLink(GameObject);
        s.AppendInterval(5f);
    }
}
