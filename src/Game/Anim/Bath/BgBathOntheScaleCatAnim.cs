using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Bath;

/// <summary>The cat on the scale: frame 1 for 1 s, then frame 2 with a 1 s jolt and a 1 s rest; 3 s a cycle.</summary>
public sealed class BgBathOntheScaleCatAnim() : BgThemeAnim("BATH", 6)
{
    protected override void OnInit() => StartFrameScript(BgTweenStart);

    private void BgTweenStart(Sequence s) => s
        .AppendCallback(ShowFrame(1))
        .AppendInterval(1f)
        .AppendCallback(ShowFrame(2))
        .Append(Punch(new Vector3(0f, 1f, 0f), 1f))
        .AppendInterval(1f);
}
