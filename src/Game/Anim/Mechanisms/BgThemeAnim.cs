using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Anim.Mechanisms;

/// <summary>
/// A decoration of one theme. Its flip-book (set, frame list, rate), when it has one, is filled before the base
/// initialisation so that the first entry shows at once; <see cref="OnInit"/> then starts the subclass's motions.
/// </summary>
public abstract class BgThemeAnim : BgAnimBase
{
    private readonly string prefix;
    private readonly int set;
    private readonly int rate;
    private readonly int[]? frames;

    /// <param name="theme">The theme tag, "CAFE" for "BgAnime_CAFE_".</param>
    /// <param name="set">The sprite set; 0 for a decoration that does not flip.</param>
    /// <param name="rate">Steps per second.</param>
    /// <param name="frames">The frame list; a set without one gets the single frame 1. A list without a set still
    /// fills the fields (a blinker steps its list with no sprites).</param>
    protected BgThemeAnim(string theme, int set = 0, int rate = 1, int[]? frames = null)
    {
        ArgumentNullException.ThrowIfNull(theme);
        prefix = "BgAnime_" + theme + "_";
        (this.set, this.rate, this.frames) = (set, rate, frames);
    }

    public sealed override void AnimInit()
    {
        if (initFlg > 0)
        {
            return;
        }

        if (set > 0 || frames is not null)
        {
            FillFlipBook(set, frames ?? [1], rate);
        }

        base.AnimInit();
        OnInit();
    }

    /// <summary>Runs once, after the base initialisation has taken the rest position.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Sets the flip-book fields; a rate of 1 keeps the default 0, which steps once a second too.</summary>
    protected void FillFlipBook(int spriteSet, int[] list, int stepsPerSecond = 1)
    {
        targetAnimNo = spriteSet;
        spriteTagStr = prefix;
        TargetAnims = list;
        spriteAnimSpeed = stepsPerSecond == 1 ? 0 : stepsPerSecond;
    }

    /// <summary>A frame script: the sequence's frame actions are the only frame changes, the list never steps.</summary>
    protected void StartFrameScript(Action<Sequence> steps)
    {
        Repeat(steps);
        _isAnim = 0;
    }

    /// <summary>The instant action that shows frame <paramref name="frame"/> of the set.</summary>
    protected Action ShowFrame(int frame) => () => ChangeAnimSprite(frame);

    /// <summary>Whether this object has a renderer to fade; one without is logged and its script left out.</summary>
    protected bool CanFade()
    {
        if (spriteRenderer is not null)
        {
            return true;
        }

        EngineLog.Error($"[{GetType().Name}]: AnimInit() @ \"{GameObject.Name}\" has no sprite renderer; it does not fade.");
        return false;
    }

    /// <summary>A moving part or marker the picture gives this decoration: a reference of that name, else a child
    /// of that name. A missing one is logged; the caller leaves that motion out.</summary>
    protected RectTransform? SceneRef(string field)
    {
        if ((GetComponent<StageRefs>()?.Get(field) ?? Transform.Find(field)) is RectTransform found)
        {
            return found;
        }

        EngineLog.Error($"[{GetType().Name}]: AnimInit() @ \"{GameObject.Name}\" has no {field}; that motion does not start.");
        return null;
    }
}
