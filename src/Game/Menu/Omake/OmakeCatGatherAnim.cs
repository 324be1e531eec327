using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>The two stacks of cats beside the towers: each new tower brings taller stacks that slide in from
/// outside and fade in, the left one the mirror image of the right.</summary>
public sealed class OmakeCatGatherAnim : Behaviour
{
    public const string SPRITE_PREFIX = "おまけ2_ねこ_";

    private const float SlideFrom = 34f;
    private const float SlideSeconds = 1f;

    public enum STAT
    {
        INACTIVE = 0,
        ACTIVE_ANIM = 1,
        ANIM_END = 2,
    }

    public enum CAT_DIRECTION
    {
        NONE = 0,
        RIGHT = 1,
        LEFT = 2,
    }

    /// <summary>Element 1 the right cat, element 2 the left cat.</summary>
    public GameObject?[] Cats = new GameObject?[3];

    public Transform?[] rects = [];
    public SpriteRenderer?[] sprites = [];
    public STAT stat;

    private Sequence? slide;

    public void Init()
    {
        stat = STAT.INACTIVE;
        GameObject.SetActive(false);
        rects = new Transform?[Cats.Length];
        sprites = new SpriteRenderer?[Cats.Length];
        for (var i = 1; i < Cats.Length; i++)
        {
            if (Cats[i] is { } cat && cat.IsAlive())
            {
                rects[i] = cat.Transform;
                sprites[i] = cat.GetComponent<SpriteRenderer>();
            }
        }
    }

    /// <summary>Shows the stacks that go with <paramref name="ptStageNo"/> towers. A slide still under way is
    /// finished first, so that its end is the rest place the new one starts from.</summary>
    public void StartAnim(int ptStageNo)
    {
        slide?.Complete();
        slide = null;
        stat = STAT.ACTIVE_ANIM;
        GameObject.SetActive(true);
        var right = At(CAT_DIRECTION.RIGHT);
        var left = At(CAT_DIRECTION.LEFT);
        SetPicture(CAT_DIRECTION.RIGHT, SPRITE_PREFIX + ptStageNo + "段右");
        SetPicture(CAT_DIRECTION.LEFT, SPRITE_PREFIX + ptStageNo + "段左");
        if (right is null)
        {
            stat = STAT.INACTIVE;
            return;
        }
        var rest = right.LocalPosition;
        right.LocalPosition = new Vector3(rest.X + SlideFrom, rest.Y, rest.Z);
        var sequence = Tweens.Sequence().Append(right.TweenLocalPosition(rest, SlideSeconds));
        if (left is not null)
        {
            left.LocalPosition = new Vector3(-(rest.X + SlideFrom), rest.Y, left.LocalPosition.Z);
            sequence.Join(left.TweenLocalPosition(new Vector3(-rest.X, rest.Y, left.LocalPosition.Z), SlideSeconds));
        }
        for (var i = 1; i < sprites.Length; i++)
        {
            if (sprites[i] is { } renderer)
            {
                sequence.Join(renderer.TweenAlpha(1f, SlideSeconds));
            }
        }
        slide = sequence.OnComplete(() => stat = STAT.INACTIVE).SetLink(GameObject);
    }

    public STAT GetStat() => stat;

    public bool isAnim() => stat == STAT.ACTIVE_ANIM;

    private Transform? At(CAT_DIRECTION direction) => (int)direction < rects.Length ? rects[(int)direction] : null;

    private void SetPicture(CAT_DIRECTION direction, string name)
    {
        if ((int)direction >= sprites.Length || sprites[(int)direction] is not { } renderer)
        {
            return;
        }
        renderer.Sprite = SpriteDataMaster.Instance.getOmakeSprite(name);
        var c = renderer.Color;
        renderer.Color = new Color(c.R, c.G, c.B, 0f);
    }
}
