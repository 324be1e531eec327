using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>One tower of the mouse-tapping game: hidden until its score is reached, then it drops into place once.</summary>
public sealed class OmakeMouseTower : Behaviour
{
    private const float DropHeight = 20f;
    private const float DropSeconds = 1f;

    public enum STAT
    {
        INACTIVE = 0,
        ACTIVE_ANIM = 1,
        ANIM_END = 2,
    }

    public Transform? rect;
    public SpriteRenderer? sprite;
    public STAT stat;

    public void Init()
    {
        stat = STAT.INACTIVE;
        GameObject.SetActive(false);
        rect = Transform;
        sprite = GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>Appears 20 units above its place, bounces down into it and fades in, in a second.</summary>
    public void StartAnim()
    {
        stat = STAT.ACTIVE_ANIM;
        GameObject.SetActive(true);
        var target = rect ?? Transform;
        var rest = target.LocalPosition;
        target.LocalPosition = new Vector3(rest.X, rest.Y + DropHeight, rest.Z);
        var sequence = Tweens.Sequence().Append(target.TweenLocalPosition(rest, DropSeconds).SetEase(Ease.OutBounce));
        if (sprite is not null)
        {
            var c = sprite.Color;
            sprite.Color = new Color(c.R, c.G, c.B, 0f);
            sequence.Join(sprite.TweenAlpha(1f, DropSeconds));
        }
        sequence.OnComplete(() => stat = STAT.ANIM_END).SetLink(GameObject);
    }

    public STAT GetStat() => stat;

    public bool isAnim() => stat == STAT.ACTIVE_ANIM;
}
