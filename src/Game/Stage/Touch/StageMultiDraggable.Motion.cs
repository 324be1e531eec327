using System.Numerics;
using Kurunoki.Engine.Input;

namespace Kurunoki.Game.Stage.Touch;

// After the fingers are read, every frame: the glide decays, a slow last step leaves no throw, the springs and
// the glide act while no finger is down, the hard limits keep the picture over the view, and the zoom moves.
public sealed partial class StageMultiDraggable
{
    private void StepMotion()
    {
        positionControl *= slideGensoku;
        if (lastMoved != Vector2.Zero && lastMoved.Length() < 1f)
        {
            lastMoved = Vector2.Zero;
            positionControl = Vector2.Zero;
        }
        if (Input.TouchCount == 0)
        {
            Spring();
            MoveBy(-positionControl.X / lastScale, -positionControl.Y / lastScale);
        }
        HardLimits();
        Zoom();
    }

    /// <summary>Pulls this frame's displacement towards the view's edges by a tenth (the formula keeps its "+ d").</summary>
    private void Spring()
    {
        var right = getRight();
        var left = getLeft();
        var top = getTop();
        var bottom = getBottom();
        var viewWidth = VIEW_STAGE_MAX_X - VIEW_STAGE_MIN_X;
        var viewHeight = VIEW_STAGE_MAX_Y - VIEW_STAGE_MIN_Y;
        var d = -positionControl.X;
        var e = -positionControl.Y;
        if (PictureWidth * lastScale > viewWidth)
        {
            if (right + d < VIEW_STAGE_MAX_X)
            {
                d = 0.1f * (VIEW_STAGE_MAX_X - right + d);
            }
            if (left + d > VIEW_STAGE_MIN_X)
            {
                d = 0.1f * (VIEW_STAGE_MIN_X - left + d);
            }
        }
        else
        {
            if (left + d < VIEW_STAGE_MIN_X)
            {
                d = 0.1f * (VIEW_STAGE_MIN_X - left + d);
            }
            if (right + d > VIEW_STAGE_MAX_X)
            {
                d = 0.1f * (VIEW_STAGE_MAX_X - right + d);
            }
        }
        if (PictureHeight * lastScale > viewHeight)
        {
            if (bottom + e > VIEW_STAGE_MIN_Y)
            {
                e = 0.1f * (VIEW_STAGE_MIN_Y - bottom + e);
            }
            if (top + e < VIEW_STAGE_MAX_Y)
            {
                e = 0.1f * (VIEW_STAGE_MAX_Y - top + e);
            }
        }
        else
        {
            if (top + e > VIEW_STAGE_MAX_Y)
            {
                e = 0.1f * (VIEW_STAGE_MAX_Y - top + e);
            }
            if (bottom + e < VIEW_STAGE_MIN_Y)
            {
                e = 0.1f * (VIEW_STAGE_MIN_Y - bottom + e);
            }
        }
        positionControl = new Vector2(-d, -e);
    }

    /// <summary>With the set-up's bounds a picture larger than the view never shows a gap at an edge, and a smaller
    /// one never leaves the view. Both corrections of an axis use the edges read before either.</summary>
    private void HardLimits()
    {
        var right = getRight();
        var left = getLeft();
        var top = getTop();
        var bottom = getBottom();
        var s = lastScale;
        if (PictureWidth * s > VIEW_STAGE_MAX_X - VIEW_STAGE_MIN_X)
        {
            var rightLimit = VIEW_STAGE_MAX_X + (s * (VIEW_STAGE_MAX_X - VIEW_STAGE_MAX_X_OVER));
            if (right < rightLimit)
            {
                CorrectX(rightLimit - right, s);
            }
            var leftLimit = VIEW_STAGE_MIN_X + (s * (VIEW_STAGE_MIN_X - VIEW_STAGE_MIN_X_OVER));
            if (left > leftLimit)
            {
                CorrectX(leftLimit - left, s);
            }
        }
        else
        {
            if (left < VIEW_STAGE_MIN_X_OVER)
            {
                CorrectX(VIEW_STAGE_MIN_X_OVER - left, s);
            }
            if (right > VIEW_STAGE_MAX_X_OVER)
            {
                CorrectX(VIEW_STAGE_MAX_X_OVER - right, s);
            }
        }
        if (PictureHeight * s > VIEW_STAGE_MAX_Y - VIEW_STAGE_MIN_Y)
        {
            var lowerLimit = VIEW_STAGE_MIN_Y + (s * (VIEW_STAGE_MIN_Y - VIEW_STAGE_MIN_Y_OVER));
            if (bottom > lowerLimit)
            {
                CorrectY(lowerLimit - bottom, s);
            }
            var upperLimit = VIEW_STAGE_MAX_Y + (s * (VIEW_STAGE_MAX_Y - VIEW_STAGE_MAX_Y_OVER));
            if (top < upperLimit)
            {
                CorrectY(upperLimit - top, s);
            }
        }
        else
        {
            if (top > VIEW_STAGE_MAX_Y_OVER)
            {
                CorrectY(VIEW_STAGE_MAX_Y_OVER - top, s);
            }
            if (bottom < VIEW_STAGE_MIN_Y_OVER)
            {
                CorrectY(VIEW_STAGE_MIN_Y_OVER - bottom, s);
            }
        }
    }

    private void CorrectX(float screenCorrection, float scale)
    {
        MoveBy(screenCorrection / scale, 0f);
        positionControl = Vector2.Zero;
    }

    private void CorrectY(float screenCorrection, float scale)
    {
        MoveBy(0f, screenCorrection / scale);
        positionControl = Vector2.Zero;
    }

    /// <summary>The zoom acts about the zoom object's pivot at the screen centre; the next frame's limits pull the
    /// edges back into place.</summary>
    private void Zoom()
    {
        distanceControl *= pinchGensoku;
        if (Input.TouchCount <= 1)
        {
            if (lastScale > SCALE_MAX)
            {
                distanceControl = 0.1f * (SCALE_MAX - lastScale);
            }
            else if (lastScale < SCALE_MIN)
            {
                distanceControl = 0.1f * (SCALE_MIN - lastScale);
            }
        }
        var s = ScaleTargetObj!.LocalScale.X + distanceControl;
        setScale(s);
        lastScale = s;
        if (s > SCALE_MAX_OVER)
        {
            lastScale = SCALE_MAX_OVER;
            setScale(SCALE_MAX_OVER);
        }
        else if (s < SCALE_MIN_OVER)
        {
            lastScale = SCALE_MIN_OVER;
            setScale(SCALE_MIN_OVER);
        }
    }
}
