using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Sea;

/// <summary>The school of fish: its own object bobs 30 units while the school crosses from the start marker to the
/// end marker in one long arc (20 s, then 3 s away). The crossing starts on the first frame of play.</summary>
public sealed class BgSeaSwimMoveFishsAnim : BgAnimBase
{
    public Transform? StartPosRects;
    public Transform? EndPosRects;
    public Transform? BgAnimsMoveTrans;

    private int animStartFlg;
    private bool ready;
    private Vector3 BgAnimsScale;
    private Vector2 BgAnimsStartPos;
    private Vector2 BgAnimsEndPos;

    public override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        base.AnimInit();
        StartPosRects ??= SceneLinks.Reference(this, nameof(StartPosRects));
        EndPosRects ??= SceneLinks.Reference(this, nameof(EndPosRects));
        BgAnimsMoveTrans ??= SceneLinks.Reference(this, nameof(BgAnimsMoveTrans));
        ready = StartPosRects is not null && EndPosRects is not null && BgAnimsMoveTrans is not null;
        BgAnimsScale = Transform.LocalScale;
        if (ready)
        {
            BgAnimsStartPos = Flat(StartPosRects!.LocalPosition);
            BgAnimsEndPos = Flat(EndPosRects!.LocalPosition);
        }
    }

    // No flip-book: the bob replaces the base step.
    public override void AnimUpdate()
    {
        Bob(30);
        if (animStartFlg == 0 && ready)
        {
            animStartFlg = 1;
            Repeat(Cycle);
        }
    }

    private void Cycle(Sequence s)
    {
        // The markers share the mover's parent, so their positions are the mover's own coordinates.
        var mover = BgAnimsMoveTrans!;
        mover.LocalPosition = new Vector3(BgAnimsStartPos, 0);
        mover.LocalScale = BgAnimsScale;
        s.Append(Jump(mover, new Vector3(BgAnimsEndPos, 0), 100f, 0, 20f)).AppendInterval(3f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
