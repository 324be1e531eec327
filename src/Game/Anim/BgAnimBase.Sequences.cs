using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Anim;

// Tween motions, all on game time. Endless ones are built again from their own completion, so random draws and
// current positions are taken anew every cycle; each is linked to this object and dies with it.
public partial class BgAnimBase
{
    /// <summary>A scripted sequence: <paramref name="steps"/> fills a fresh sequence (Append = next step, Join = "+",
    /// AppendInterval = wait, AppendCallback = instant action); when it ends it is built again. Answers the first cycle.</summary>
    protected Sequence Repeat(Action<Sequence> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var sequence = Tweens.Sequence();
        steps(sequence);
        sequence.SetLink(GameObject).OnComplete(() =>
        {
            if (this.IsAlive())
            {
                Repeat(steps);
            }
        });
        return sequence;
    }

    /// <summary>A position shake of this object that loops for ever by restarting: vibrato 10, randomness 90, fading out, linear.</summary>
    protected Tweener ShakeLoop(float duration, float strength) =>
        Transform.ShakeLocalPosition(duration, strength, vibrato: 10, randomness: 90f, snapping: false, fadeOut: true)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(GameObject);

    /// <summary>Rock: to +A degrees about z over D, then to −A over D, for ever.</summary>
    protected Sequence Rock(Transform target, float angle, float duration, Ease ease = Ease.InOutSine)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Repeat(s => s
            .Append(target.TweenLocalRotation(new Vector3(0, 0, angle), duration).SetEase(ease))
            .Append(target.TweenLocalRotation(new Vector3(0, 0, -angle), duration).SetEase(ease)));
    }

    /// <summary>Hop: a jump of this object to its rest position, height H, N jumps (at least 1) over D, for ever.</summary>
    protected Sequence Hop(float height, int jumps, float duration) =>
        Repeat(s => s.Append(Jump(Transform, RestPosition, height, jumps, duration)));

    /// <summary>A local jump (the jump's timeline eased out-quad unless another ease is given).</summary>
    protected static Tweener Jump(Transform mover, Vector3 end, float height, int jumps, float duration, Ease ease = Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(mover);
        return mover.TweenLocalJump(end, height, Math.Max(1, jumps), duration).SetEase(ease);
    }

    /// <summary>Punch: swings this object out along the offset and back, vibrato 10, elasticity 1.</summary>
    protected Tweener Punch(Vector3 offset, float duration) =>
        Transform.PunchLocalPosition(offset, duration, vibrato: 10, elasticity: 1f).SetLink(GameObject);

    /// <summary>Fade: the renderer's alpha to <paramref name="alpha"/> over D (out-quad unless another ease is given).</summary>
    protected Tweener Fade(float alpha, float duration, Ease ease = Ease.OutQuad)
    {
        var renderer = spriteRenderer ?? GetComponent<Engine.Rendering.SpriteRenderer>()
            ?? throw new InvalidOperationException($"{GameObject.Name} has no sprite renderer to fade");
        return renderer.TweenAlpha(alpha, duration).SetEase(ease).SetLink(GameObject);
    }

    /// <summary>
    /// Two-lane crossing: each cycle draws lane 1 or 2, puts the mover at the lane's start marker, gives it the
    /// lane's scale (this object's scale, mirrored for one lane), jumps it to the end marker (height 100, one jump)
    /// over D, then waits 3 s. Markers are 1-based arrays; their points are taken in the mover's parent space, so a
    /// mover that is a part of its decoration starts on the marker too.
    /// </summary>
    protected Sequence LaneCrossing(Transform mover, Transform?[] starts, Transform?[] ends, float duration, bool firstLaneMirrored)
    {
        ArgumentNullException.ThrowIfNull(mover);
        ArgumentNullException.ThrowIfNull(starts);
        ArgumentNullException.ThrowIfNull(ends);
        var scale = Transform.LocalScale;
        var mirrored = new Vector3(-scale.X, scale.Y, scale.Z);
        return Repeat(s =>
        {
            var lane = MyUtil.xGetRandom(1, 2);
            if (lane >= starts.Length || lane >= ends.Length || starts[lane] is not { } start || ends[lane] is not { } end)
            {
                // A lane without markers: wait, so the loop never spins within one frame.
                s.AppendInterval(3f);
                return;
            }

            mover.LocalPosition = Mechanisms.LaneMarkers.InMoverSpace(mover, start);
            mover.LocalScale = (lane == 1) == firstLaneMirrored ? mirrored : scale;
            s.Append(Jump(mover, Mechanisms.LaneMarkers.InMoverSpace(mover, end), 100f, 1, duration)).AppendInterval(3f);
        });
    }

    /// <summary>The rest position as a 3D point (z 0).</summary>
    protected Vector3 RestPosition => new(rectTransLocalPos.X, rectTransLocalPos.Y, 0f);
}
