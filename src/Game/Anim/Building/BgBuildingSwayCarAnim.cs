using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Building;

/// <summary>The car: jolts up by 1 unit, 0.5 s a jolt, again and again.</summary>
public sealed class BgBuildingSwayCarAnim() : BgThemeAnim("BUILDING")
{
    protected override void OnInit()
    {
        Repeat(BgTweenStart);
    }

    private void BgTweenStart(Sequence s) => s.Append(Punch(new Vector3(0f, 1f, 0f), 0.5f));
}
