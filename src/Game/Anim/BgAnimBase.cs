using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Anim;

/// <summary>
/// The base of every stage decoration: a flip-book of "BgAnime_" + theme + "_" + set + "_" + frame stepped on game
/// time, plus the motions its subclass adds. It never runs by itself: the stage set calls <see cref="AnimInit"/>
/// once, <see cref="AnimUpdate"/> every frame and <see cref="AnimStop"/> at time-up.
/// </summary>
public partial class BgAnimBase : Behaviour
{
    /// <summary>The renderer of this object, taken at initialisation; the stage set fades it at time-up.</summary>
    public SpriteRenderer? spriteRenderer;

    protected RectTransform? rectTrans;
    protected SpriteDataMaster? sdm;

    /// <summary>The local position at initialisation: the rest position of every motion.</summary>
    protected Vector2 rectTransLocalPos;

    /// <summary>The sprite-set number; 0 means no flip-book.</summary>
    protected int targetAnimNo;

    protected string spriteTagStr = "";

    /// <summary>The frame list: entry i is the frame shown from step i; 0 keeps the current sprite.</summary>
    protected int[] TargetAnims = [0];

    protected int initFlg;

    public int _isAnim;

    protected float animTime;
    protected float animLastStartTime;

    /// <summary>Steps per second when 2 or more; 0 and 1 both mean one step a second.</summary>
    protected int spriteAnimSpeed;

    private FrameNames? frameNames;
    private int frameNamesFor;

    /// <summary>Takes the renderer, the rectangle and its rest position and the sprite cache, then starts the list.
    /// A second call does nothing.</summary>
    public virtual void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        initFlg = 1;
        spriteRenderer = GetComponent<SpriteRenderer>();
        rectTrans = Transform as RectTransform;
        var local = Transform.LocalPosition;
        rectTransLocalPos = new Vector2(local.X, local.Y);
        sdm = SpriteDataMaster.Instance;
        AnimReset();
        _isAnim = 1;
    }

    /// <summary>Steps the flip-book: called by the owner every frame.</summary>
    public virtual void AnimUpdate()
    {
        if (_isAnim == 0)
        {
            return;
        }

        if (targetAnimNo == 0 || TargetAnims.Length == 0)
        {
            // No sprite set (or nothing to step): the running flag goes off on the first update.
            _isAnim = 0;
            return;
        }

        var t = Time.TimeSinceStart - animLastStartTime;
        animTime = t;
        if (spriteAnimSpeed >= 2)
        {
            t *= spriteAnimSpeed;
            animTime = t;
        }

        var length = TargetAnims.Length;
        if (t > length)
        {
            AnimReset();
            return;
        }

        var step = (int)t;
        if (step < length)
        {
            ChangeAnimSprite(TargetAnims[step]);
        }
    }

    /// <summary>Starts the list again from step 0 now and shows its first entry.</summary>
    public virtual void AnimReset()
    {
        AnimInit();
        animTime = 0f;
        animLastStartTime = Time.TimeSinceStart;
        if (targetAnimNo == 0)
        {
            _isAnim = 0;
        }
        else if (TargetAnims.Length > 0)
        {
            ChangeAnimSprite(TargetAnims[0]);
        }
    }

    /// <summary>Shows frame <paramref name="spriteNo"/> of the set; 0 keeps the current sprite. A frame the atlas
    /// lacks leaves the renderer with no sprite.</summary>
    public virtual void ChangeAnimSprite(int spriteNo)
    {
        if (spriteNo == 0)
        {
            return;
        }

        if (frameNames is null || frameNamesFor != targetAnimNo || !ReferenceEquals(NamePrefixSource, spriteTagStr))
        {
            NamePrefixSource = spriteTagStr;
            frameNames = new FrameNames(spriteTagStr + targetAnimNo.ToString(CultureInfo.InvariantCulture) + "_");
            frameNamesFor = targetAnimNo;
        }

        if (spriteRenderer.IsAlive())
        {
            spriteRenderer.Sprite = sdm?.getAnimBg(frameNames.Of(spriteNo));
        }
    }

    /// <summary>Sets the running flag; the list is not restarted.</summary>
    public void AnimStart() => _isAnim = 1;

    /// <summary>Clears the running flag: the sprite on screen stays and running sequences go on.</summary>
    public void AnimStop() => _isAnim = 0;

    public bool isAnim() => _isAnim > 0;

    public void ChangeSpriteAnimSpeed(int speed) => spriteAnimSpeed = speed;

    // The tag text the cached names were built from, compared by reference so a changed tag rebuilds them.
    private string? NamePrefixSource { get; set; }
}
