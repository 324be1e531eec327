using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>The relaxing cat: frame 1 for 3 s, frame 2 for 4 s, frame 3 with a jolt for 7 s, frame 1 for 6 s;
/// 20 s a cycle.</summary>
public sealed class BgForestRelaxationCatAnim() : BgThemeAnim("FOREST", 7)
{
    protected override void OnInit() => StartFrameScript(BgTweenStart);

    private void BgTweenStart(Sequence s) => s
        .AppendCallback(ShowFrame(1))
        .AppendInterval(3f)
        .AppendCallback(ShowFrame(2))
        .AppendInterval(4f)
        .AppendCallback(ShowFrame(3))
        .Join(Punch(new Vector3(0f, 1f, 0f), 1f))
        .AppendInterval(6f)
        .AppendCallback(ShowFrame(1))
        .AppendInterval(6f);
}
