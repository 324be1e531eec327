using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Game.Menu.Title;

/// <summary>The endless drift of the paw pattern behind the title and the stage select: the pattern slides from
/// where it was placed to <see cref="animEndPos"/> in 6 s and starts again from its place, for ever.</summary>
public sealed class TitleBackGroundAnim : Behaviour
{
    public const float DriftSeconds = 6f;

    /// <summary>The pattern grid that drifts.</summary>
    public GameObject? PadPattem1;

    /// <summary>The picture behind the pattern; it stays still.</summary>
    public GameObject? Haikei;

    public int isAnim;

    /// <summary>Where one drift cycle ends, in world units; the pattern repeats by this step, so the jump back is not seen.</summary>
    public Vector2 animEndPos = new(-117f, 170f);

    /// <summary>The drift starts on its own first frame; its owners only step it and tell it when they are left.</summary>
    protected override void Start() => AnimStart();

    public void AnimStart()
    {
        isAnim = 1;
        if (PadPattem1 is not { } pattern)
        {
            EngineLog.Warning("[TitleBackGroundAnim]: AnimStart() @ there is no pattern to move.");
            return;
        }
        pattern.Transform.TweenPosition(new Vector3(animEndPos.X, animEndPos.Y, 0f), DriftSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetLink(pattern);
    }

    /// <summary>Only marks the drift stopped: the movement ends when the scene kills its tweens on leaving.</summary>
    public void AnimStop() => isAnim = 0;

    public void AnimReset()
    {
    }

    public void AnimUpdate()
    {
    }

    public void remove()
    {
    }
}
