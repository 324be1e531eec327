using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Train;

/// <summary>The bristling cat: frame 2 for 3 s, frame 1 for 3 s with a small upward jolt as it changes, frame 2 for
/// 2 s (an 8 s cycle).</summary>
public sealed class BgTrainIntimidationCatAnim() : FrameScriptAnim("TRAIN", 5)
{
    protected override void Script(Sequence s) => s
        .AppendCallback(Frame(2)).AppendInterval(3f)
        .AppendCallback(Frame(1)).Join(Punch(new Vector3(0, 1, 0), 1f)).AppendInterval(2f)
        .AppendCallback(Frame(2)).AppendInterval(2f);
}
