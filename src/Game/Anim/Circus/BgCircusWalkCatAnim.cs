using System.Numerics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Circus;

/// <summary>The walking cat: walks 30 units to the right in 2 s, rests 1 s, walks back facing left, rests 1 s; its
/// two walking frames change every 0.1 s only while it walks. 6 s a cycle.</summary>
public sealed class BgCircusWalkCatAnim() : BgThemeAnim("CIRCUS", 4, 10, [1, 2])
{
    private Vector3 BgAnimsLeftMoveScale;
    private Vector3 BgAnimsRightMoveScale;
    private Vector3 BgAnimsStartPos;
    private Vector3 BgAnimsEndPos;

    protected override void OnInit()
    {
        var scale = Transform.LocalScale;
        BgAnimsLeftMoveScale = new Vector3(-scale.X, scale.Y, scale.Z);
        BgAnimsRightMoveScale = new Vector3(scale.X, scale.Y, scale.Z);
        BgAnimsStartPos = RestPosition;
        BgAnimsEndPos = new Vector3(rectTransLocalPos.X + 30f, rectTransLocalPos.Y, 0f);
        Repeat(BgTweenStart);
    }

    private void BgTweenStart(Sequence s) => s
        .AppendCallback(() => SetOff(BgAnimsRightMoveScale, BgAnimsStartPos))
        .Join(Transform.TweenLocalPosition(BgAnimsEndPos, 2f))
        .AppendCallback(Halt)
        .AppendInterval(1f)
        .AppendCallback(() => SetOff(BgAnimsLeftMoveScale, BgAnimsEndPos))
        .Join(Transform.TweenLocalPosition(BgAnimsStartPos, 2f))
        .AppendCallback(Halt)
        .AppendInterval(1f);

    private void SetOff(Vector3 scale, Vector3 position)
    {
        _isAnim = 1;
        Transform.LocalScale = scale;
        Transform.LocalPosition = position;
    }

    private void Halt() => _isAnim = 0;
}
