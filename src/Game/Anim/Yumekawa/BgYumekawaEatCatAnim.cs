using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Yumekawa;

/// <summary>The nibbling cat: three quick 2-unit nods on frame 1, a rest, then 5 s on frame 2 (a 10.4 s cycle).</summary>
public sealed class BgYumekawaEatCatAnim() : FrameScriptAnim("YUMEKAWA", 3)
{
    private Vector2 BgAnimsStartPos;
    private Vector2 BgAnimsEndPos;

    protected override void Prepare()
    {
        BgAnimsStartPos = rectTransLocalPos;
        BgAnimsEndPos = rectTransLocalPos - new Vector2(0, 2);
    }

    protected override void Script(Sequence s)
    {
        s.AppendCallback(Frame(1));
        for (var nod = 0; nod < 3; nod++)
        {
            s.Append(MoveTo(BgAnimsEndPos, 0.4f)).Append(MoveTo(BgAnimsStartPos, 0.4f));
        }

        s.AppendInterval(3f).AppendCallback(Frame(2)).AppendInterval(5f);
    }
}
