using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Alice;

/// <summary>The tableware: after 3 s its lid rises 20 units over 3 s and drops back with a bounce in 1 s; 7 s a cycle.</summary>
public sealed class BgAliceTablewaresAnim() : BgThemeAnim("ALICE")
{
    /// <summary>The part that rises and drops.</summary>
    public RectTransform? MoveTrans;

    private Vector2 initialPos;

    protected override void OnInit()
    {
        MoveTrans ??= SceneRef(nameof(MoveTrans));
        if (MoveTrans is null)
        {
            return;
        }

        initialPos = new Vector2(MoveTrans.LocalPosition.X, MoveTrans.LocalPosition.Y);
        Repeat(BgTweenStart);
    }

    private void BgTweenStart(Sequence s)
    {
        var lid = MoveTrans!;
        s.AppendInterval(3f)
            .Append(lid.TweenLocalPositionY(initialPos.Y + 20f, 3f).SetEase(Ease.OutQuad))
            .Append(lid.TweenLocalPositionY(initialPos.Y, 1f).SetEase(Ease.OutBounce));
    }
}
