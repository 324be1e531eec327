namespace Kurunoki.Game.Menu.Scrolling;

/// <summary>The one-finger vertical drag shared by the scroll widgets: the content follows the finger after 10
/// units, glides on with half the last step decaying by 8 % a frame, springs back to its limits by an eighth of the
/// distance and is never pulled further than a margin beyond them. Counted per frame, like the rest of the game.</summary>
public sealed class ScrollDrag
{
    public const float DragThreshold = 10f;
    public const float GlideShare = -0.5f;
    public const float GlideDecay = 0.92f;
    public const float GlideStop = 0.2f;
    public const float SpringShare = 0.125f;

    /// <summary>0 released, 1 pressed (not yet dragging), 3 dragging.</summary>
    public int mouseDownFlg;

    /// <summary>0 free, 1 springing back up to the lower limit, 2 springing back down to the upper one.</summary>
    public int zeroFlg;

    /// <summary>The finger's last step: previous y minus new y.</summary>
    public float movementY;

    /// <summary>The glide: units added to the content's y a frame.</summary>
    public float loopMovementY;

    public float click_Y;
    public float def_click_Y;

    public bool IsReleased => mouseDownFlg == 0;

    public void Begin(float fingerY)
    {
        if (mouseDownFlg == 1)
        {
            return;
        }
        zeroFlg = 0;
        movementY = 0f;
        loopMovementY = 0f;
        mouseDownFlg = 1;
        click_Y = def_click_Y = fingerY;
    }

    /// <summary>A finger move: answers the content's new y.</summary>
    public float Move(float fingerY, float y, ScrollLimits limits)
    {
        if (mouseDownFlg == 1)
        {
            if (!(MathF.Abs(MathF.Truncate(def_click_Y - fingerY)) > DragThreshold))
            {
                return y;
            }
            mouseDownFlg = 3;
        }
        if (mouseDownFlg != 3)
        {
            return y;
        }

        movementY = click_Y - fingerY;
        y -= movementY;
        click_Y = def_click_Y = fingerY;
        if (y > limits.Max + limits.Outer)
        {
            y = limits.Max + limits.Outer;
            loopMovementY = 0f;
        }
        else if (y < limits.Min - limits.Outer)
        {
            y = limits.Min - limits.Outer;
            loopMovementY = 0f;
        }
        else if (zeroFlg == 0)
        {
            loopMovementY = GlideShare * movementY;
        }
        return y;
    }

    public void End() => mouseDownFlg = 0;

    /// <summary>One frame of glide and spring-back: answers the content's new y.</summary>
    public float Step(float y, ScrollLimits limits)
    {
        if (IsReleased && zeroFlg == 0)
        {
            if (y < limits.Min)
            {
                zeroFlg = 1;
                loopMovementY = (limits.Min - y) * SpringShare;
            }
            if (y > limits.Max)
            {
                zeroFlg = 2;
                loopMovementY = (limits.Max - y) * SpringShare;
            }
        }
        if (IsReleased && loopMovementY != 0f)
        {
            y = Glide(y, limits);
        }
        return Clamp(y, limits.Min - limits.Outer, limits.Max + limits.Outer);
    }

    /// <summary>Limits set the wrong way round never throw: the upper one wins.</summary>
    private static float Clamp(float y, float low, float high) => y < low ? (low > high ? high : low) : y > high ? high : y;

    private float Glide(float y, ScrollLimits limits)
    {
        loopMovementY *= GlideDecay;
        if (MathF.Truncate(movementY) == 0f)
        {
            zeroFlg = 0;
            movementY = 0f;
        }
        if (loopMovementY is > -GlideStop and < GlideStop)
        {
            zeroFlg = 0;
            loopMovementY = 0f;
            // A spring re-aimed every frame fades out up to 1.7 units short of its limit; it rests on the limit.
            return Clamp(y, limits.Min, limits.Max);
        }
        y += loopMovementY;
        if (zeroFlg == 1 && y >= limits.Min)
        {
            y = limits.Min;
            zeroFlg = 0;
            loopMovementY = 0f;
        }
        if (zeroFlg == 2 && y <= limits.Max)
        {
            y = limits.Max;
            zeroFlg = 0;
            loopMovementY = 0f;
        }
        return y;
    }
}
