using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Forest;

/// <summary>
/// The singing cats: walk in over 5 s, stand 2 s, sing 5 s, stand 1 s, walk out mirrored over 5 s and wait 2 s;
/// 20 s a cycle. Walking shows frames 1 and 2, singing 3 and 4, standing 5, each pair changing every 0.1 s.
/// Swapping the list does not restart it: the count goes on from its last restart.
/// </summary>
public sealed class BgForestSingCatsAnim : BgThemeAnim
{
    private const int StandFrame = 5;

    private readonly int[] walkSpriteNos;
    private readonly int[] singSpriteNos = [3, 4];

    private Vector3 BgAnimsAdmissionScale;
    private Vector3 BgAnimsExitScale;
    private Vector3 BgAnimsStartPos;
    private Vector3 BgAnimsEndPos;

    public BgForestSingCatsAnim()
        : this([1, 2])
    {
    }

    private BgForestSingCatsAnim(int[] walk)
        : base("FOREST", 3, 10, walk)
    {
        walkSpriteNos = walk;
    }

    protected override void OnInit()
    {
        var scale = Transform.LocalScale;
        BgAnimsAdmissionScale = scale;
        BgAnimsExitScale = new Vector3(-scale.X, scale.Y, scale.Z);
        BgAnimsStartPos = new Vector3(rectTransLocalPos.X + 110f, rectTransLocalPos.Y + 50f, 0f);
        BgAnimsEndPos = RestPosition;
        if (EngineLog.Enabled)
        {
            EngineLog.Debug("BgForestSpriseCatsAnim_BgAnimsEndPos" + string.Create(CultureInfo.InvariantCulture, $"({BgAnimsEndPos.X}, {BgAnimsEndPos.Y})"));
        }

        Repeat(BgTweenStart);
    }

    private void BgTweenStart(Sequence s) => s
        .AppendCallback(() =>
        {
            Transform.LocalPosition = BgAnimsStartPos;
            Transform.LocalScale = BgAnimsAdmissionScale;
        })
        .Append(Transform.TweenLocalPosition(BgAnimsEndPos, 5f).SetEase(Ease.InOutSine))
        .AppendCallback(Stand)
        .AppendInterval(2f)
        .AppendCallback(() => Go(singSpriteNos))
        .AppendInterval(5f)
        .AppendCallback(Stand)
        .AppendInterval(1f)
        .AppendCallback(() =>
        {
            Go(walkSpriteNos);
            Transform.LocalScale = BgAnimsExitScale;
        })
        .Append(Transform.TweenLocalPosition(BgAnimsStartPos, 5f).SetEase(Ease.InOutSine))
        .AppendInterval(2f);

    private void Stand()
    {
        _isAnim = 0;
        ChangeAnimSprite(StandFrame);
    }

    private void Go(int[] list)
    {
        _isAnim = 1;
        TargetAnims = list;
    }
}
