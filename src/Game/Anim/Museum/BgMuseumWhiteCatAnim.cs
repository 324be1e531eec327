using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Museum;

/// <summary>The white cat: frame 1 for 9 s with a small jolt after 5 s, then frames 2, 3 and 2 (a 13 s cycle).</summary>
public sealed class BgMuseumWhiteCatAnim() : FrameScriptAnim("MUSEUM", 2)
{
    protected override void Script(Sequence s) => s
        .AppendCallback(Frame(1)).AppendInterval(5f)
        .Append(Punch(new Vector3(2, 0, 0), 1f)).AppendInterval(3f)
        .AppendCallback(Frame(2)).AppendInterval(0.5f)
        .AppendCallback(Frame(3)).AppendInterval(3f)
        .AppendCallback(Frame(2)).AppendInterval(0.5f);
}
