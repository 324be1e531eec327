using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Cafe;

/// <summary>The climbing cat: climbs 20, 10 and 10 units in three half-second pulls (frame 2 while it pulls), then
/// slides back down in 2.5 s and rests 1 s; 7 s a cycle.</summary>
public sealed class BgCafeUpAndDownCatAnim() : BgThemeAnim("CAFE", 11)
{
    private const int MOVE_LENGTH = 20;

    /// <summary>The path points 1 to 4; entry 0 stays (0, 0).</summary>
    private readonly Vector3[] MovePoints = new Vector3[5];

    protected override void OnInit()
    {
        var (x0, y0) = (rectTransLocalPos.X, rectTransLocalPos.Y);
        MovePoints[1] = new Vector3(x0, y0, 0f);
        MovePoints[2] = new Vector3(x0, y0 + MOVE_LENGTH, 0f);
        MovePoints[3] = new Vector3(x0, y0 + 30f, 0f);
        MovePoints[4] = new Vector3(x0, y0 + 40f, 0f);
        StartFrameScript(BgTweenStart);
    }

    private void BgTweenStart(Sequence s)
    {
        Transform.LocalPosition = MovePoints[1];
        ChangeAnimSprite(1);
        s.AppendInterval(0.5f);
        for (var point = 2; point <= 4; point++)
        {
            s.AppendCallback(ShowFrame(2))
                .Append(Transform.TweenLocalPosition(MovePoints[point], 0.5f))
                .AppendCallback(ShowFrame(1))
                .AppendInterval(0.5f);
        }

        s.Append(Transform.TweenLocalPosition(MovePoints[1], MovePoints.Length * 0.5f)).AppendInterval(1f);
    }
}
