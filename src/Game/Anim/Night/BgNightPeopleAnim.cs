using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Anim.Mechanisms;

namespace Kurunoki.Game.Anim.Night;

/// <summary>The dancing crowd: jumps 10 units every 0.3 s without easing; the back row starts low, the front row
/// high, so the two rows move in opposite phase.</summary>
public sealed class BgNightPeopleAnim : ScriptAnim
{
    public const int TYPE_BACK = 1;
    public const int TYPE_FRONT = 2;

    /// <summary>Set in the picture: <see cref="TYPE_BACK"/> or <see cref="TYPE_FRONT"/>.</summary>
    public int AnimType;

    private Vector2 BgAnimsStartPos;
    private Vector2 BgAnimsEndPos;

    protected override void Prepare()
    {
        AnimType = SceneLinks.Value(this, nameof(AnimType)) ?? AnimType;
        var (x, y) = (rectTransLocalPos.X, rectTransLocalPos.Y);
        (BgAnimsStartPos, BgAnimsEndPos) = AnimType switch
        {
            TYPE_FRONT => (new Vector2(x, y + 10), new Vector2(x, y)),
            TYPE_BACK => (new Vector2(x, y), new Vector2(x, y + 10)),
            _ => Unknown(),
        };
    }

    // A figure of no known row would jump to its parent's origin; it stands still instead.
    private (Vector2, Vector2) Unknown()
    {
        EngineLog.Warning($"[{nameof(BgNightPeopleAnim)}]: AnimInit() @ \"{GameObject.Name}\" has AnimType {AnimType}, neither {TYPE_BACK} nor {TYPE_FRONT}; it stands still.");
        return (rectTransLocalPos, rectTransLocalPos);
    }

    protected override void Script(Sequence s) => s
        .AppendCallback(() => Transform.LocalPosition = new Vector3(BgAnimsStartPos, 0)).AppendInterval(0.3f)
        .AppendCallback(() => Transform.LocalPosition = new Vector3(BgAnimsEndPos, 0)).AppendInterval(0.3f);
}
