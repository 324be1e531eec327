using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim.Zoo;

/// <summary>The red panda waits 3 to 5 s, hops once on frame 1 and settles back on frame 2 (a 6.5 to 8.5 s cycle).</summary>
public sealed class BgZooRedPandaAnim() : FrameScriptAnim("ZOO", 2)
{
    protected override void Script(Sequence s) => s
        .AppendInterval(MyUtil.xGetRandom(3, 5)).AppendCallback(Frame(1))
        .Append(Jump(Transform, RestPosition, 2f, 1, 0.5f)).AppendInterval(3f)
        .AppendCallback(Frame(2));
}
