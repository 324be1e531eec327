/*
 * Holds the state of one tweener and turns a time on its timeline into a written value. Capture
 * settles the start value and what the shape needs, Render maps loop time to curve time, ValueAt
 * computes the value and Apply writes it. Settings must be in place before Capture, because the
 * change and the shake path are worked out there. Clear resets the state so that the manager can
 * hand the core out again.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Engine.Tweening;

/// <summary>One property moving over time. The value at any moment is a pure function of the time on the timeline.</summary>
internal sealed partial class TweenerCore : TweenCore
{
    private float duration;

    /// <summary>Set when the start value could not be read: the tweener then writes nothing.</summary>
    private bool inert;

    internal TweenerCore(TweenManager manager)
        : base(manager)
    {
    }

    internal override float Duration => duration;

    internal TweenProperty Property;
    internal Delegate? Getter;
    internal Delegate? Setter;
    internal bool HasStartValue;
    internal Vector4 StartValue;
    internal Vector4 EndValue;
    internal Vector4 Change;
    internal Ease Ease = Easing.Default;
    internal TweenShape Shape;
    internal RotationMode RotationMode;

    internal float JumpHeight;
    internal int JumpCount = 1;

    internal Vector3 Strength;
    internal int Vibrato;
    internal float Elasticity;
    internal float Randomness;
    internal bool Snapping;
    internal bool FadeOut;

    internal void SetDuration(float seconds) => duration = seconds;

    /// <summary>
    /// Leaves a start value supplied by the caller alone; otherwise reads the current one through
    /// TweenAccess.
    /// </summary>
    protected override void Capture()
    {
        if (!LinkAlive)
        {
            DropDeadTarget();
            return;
        }
        if (!HasStartValue)
        {
            try
            {
                StartValue = TweenAccess.Get(this);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "Tween start value of " + Property);
                // Needed for a nested tweener, which is not killed below: without the flag it
                // would write values built on a start that was never read.
                inert = true;
                DropDeadTarget();
                return;
            }
        }
        if (Shape == TweenShape.Standard)
        {
            // Jump and punch work from the start value and their own settings, so only the
            // standard shape needs Change. From 350 to 10 degrees the shortest change is 20, not
            // -340.
            Change = TweenAccess.IsRotation(Property) && RotationMode == RotationMode.Shortest
                ? new Vector4(ShortestTurn(StartValue.X, EndValue.X), ShortestTurn(StartValue.Y, EndValue.Y), ShortestTurn(StartValue.Z, EndValue.Z), 0f)
                : EndValue - StartValue;
        }
        else if (Shape == TweenShape.Shake)
        {
            BuildShakePath();
        }
    }

    protected override void Render(float from, float to, int loop, bool fire)
    {
        // Odd yoyo loops run backwards: with a duration of 2, 0.5 into loop 1 gives time 1.5, and
        // the loop's end gives time 0.
        var t = LoopType == LoopType.Yoyo && (loop & 1) == 1 ? duration - to : to;
        Apply(ValueAt(t));
    }

    protected override void PrepareNextLoop()
    {
        if (Shape == TweenShape.Shake)
        {
            // Draws new random points, so each loop shakes differently.
            BuildShakePath();
        }
    }

    internal override void Rewind()
    {
        // Before capture there is no start value to go back to, and a write would put a default on
        // the target.
        if (Captured)
        {
            Apply(ValueAt(0f));
        }
    }

    internal override void Clear()
    {
        base.Clear();
        duration = 0f;
        inert = false;
        Property = TweenProperty.Float;
        Getter = null;
        Setter = null;
        HasStartValue = false;
        StartValue = default;
        EndValue = default;
        Change = default;
        Ease = Easing.Default;
        Shape = TweenShape.Standard;
        RotationMode = RotationMode.Shortest;
        JumpHeight = 0f;
        JumpCount = 1;
        Strength = default;
        Vibrato = 0;
        Elasticity = 0f;
        Randomness = 0f;
        Snapping = false;
        FadeOut = false;
        shakePointCount = 0;
        ReturnShakePath();
    }

    internal Vector4 ValueAt(float time)
    {
        // A zero duration counts as finished, which avoids dividing by zero and lands on the final
        // value. At p of 1 standard tweens return EndValue itself, so a turn from 350 to 10 passes
        // through 360 but ends on 10.
        var p = duration > 0f ? time / duration : 1f;
        var e = Easing.Evaluate(Ease, p);
        return Shape switch
        {
            TweenShape.Jump => JumpAt(p, e),
            TweenShape.Punch => p >= 1f ? StartValue : StartValue + new Vector4(PunchOffset(e), 0f),
            TweenShape.Shake => p >= 1f ? StartValue : Snap(StartValue + new Vector4(ShakeOffset(e), 0f)),
            _ => p >= 1f ? EndValue : StartValue + (Change * e),
        };
    }

    private void Apply(Vector4 value)
    {
        if (inert)
        {
            return;
        }
        if (!LinkAlive)
        {
            DropDeadTarget();
            return;
        }
        try
        {
            TweenAccess.Set(this, value);
        }
        catch (Exception e)
        {
            // A failing write is logged and playback goes on, unlike a failed start read, which
            // stops later writes.
            EngineLog.Exception(e, "Tween of " + Property);
        }
    }

    /// <summary>A root whose target is gone ends quietly; a nested one just stops writing and its sequence goes on.</summary>
    private void DropDeadTarget()
    {
        if (Parent is null)
        {
            Kill(fireOnKill: false);
        }
    }

    /// <summary>The signed turn from one angle to another the short way; a half turn keeps the sign of the plain difference.</summary>
    internal static float ShortestTurn(float from, float to)
    {
        var raw = to - from;
        // Brings the difference into 0 to 360: -340 becomes 20, and 270 stays until the next step
        // makes it -90.
        var turn = raw - (360f * MathF.Floor(raw / 360f));
        if (turn > 180f)
        {
            turn -= 360f;
        }
        // The step above turns -180 into 180, so the sign is restored here.
        if (turn == 180f && raw < 0f)
        {
            turn = -180f;
        }
        return turn;
    }
}
