/*
 * Turns the touches of a frame into pan and zoom velocities. Update calls TouchCheck before
 * StepMotion, so what is written here to positionControl, lastMoved and distanceControl is damped
 * and applied in the same frame. The touchPosition lists carry each finger's last point from frame
 * to frame, and nowState carries the gesture. The raycast hits gathered while one finger is down
 * also decide whether a second finger may act.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Stage.Touch;

// Reading the fingers: one finger drags, two fingers that do not move alike pinch.
public sealed partial class StageMultiDraggable
{
    private void TouchCheck()
    {
        var count = Input.TouchCount;
        if (_isStart == 0 || count == 0)
        {
            return;
        }
        var first = Input.GetTouch(0);
        var scale = MainEngine.StageScale;
        var pixel = first.Position;
        // Finger 0 alone is tested, in pixels, so the display size is multiplied by the stage
        // scale. A frame with it outside the display changes nothing here.
        if (pixel.X < 0f || pixel.Y < 0f || pixel.X > MainEngine.DisplayWidth * scale || pixel.Y > MainEngine.DisplayHeight * scale)
        {
            return;
        }
        if (count == 1)
        {
            OneFinger(first);
        }
        else if (count == 2)
        {
            // Three or more fingers match neither branch, and the velocities just decay in
            // StepMotion.
            TwoFingers(first, Input.GetTouch(1));
        }
    }

    private void OneFinger(Engine.Input.Touch touch)
    {
        results.Clear();
        pointer.Position = touch.Position;
        Raycaster.RaycastAll(pointer.Position, results);
        var point = ToDesign(touch.Position);
        var list = touchPosition[0];
        if (touch.Phase == TouchPhase.Began)
        {
            // A touch that begins on the UI also ends a swipe that a cancelled touch left behind, or its stale
            // point would jump the picture on the first move.
            list.Clear();
            if (FirstHitIsUi())
            {
                // With the state at Default the later Moved phases are ignored, so a finger that
                // went down on the UI does not drag the picture.
                nowState = State.Default;
            }
            else
            {
                list.Add(point);
                nowState = State.Swipe;
            }
        }
        else if (touch.Phase == TouchPhase.Moved && nowState == State.Swipe)
        {
            list.Add(point);
            if (list.Count >= 2)
            {
                // Old minus new: a finger going from x 10 to 14 gives -4. The move below negates
                // it and divides by the zoom, so at zoom 2 the picture shifts 2 local units, which
                // are 4 on screen.
                var step = list[^2] - list[^1];
                lastMoved = step;
                // A step under half a unit on both axes moves nothing, yet it stays in lastMoved,
                // where StepMotion uses a short non-zero step to cancel the throw.
                if (MathF.Abs(step.X) >= 0.5f || MathF.Abs(step.Y) >= 0.5f)
                {
                    positionControl = step;
                    MoveBy(-step.X / lastScale, -step.Y / lastScale);
                }
                KeepNewest(list);
            }
        }
        if (touch.Phase == TouchPhase.Ended)
        {
            nowState = State.Default;
        }
    }

    private void TwoFingers(Engine.Input.Touch first, Engine.Input.Touch second)
    {
        // No ray is cast here: the hits are those of the latest one-finger frame.
        if (FirstHitIsUi())
        {
            return;
        }
        var list0 = touchPosition[0];
        var list1 = touchPosition[1];
        var p0 = ToDesign(first.Position);
        var p1 = ToDesign(second.Position);
        if (second.Phase == TouchPhase.Began)
        {
            // Both lists restart together, so the points of an earlier drag are not paired with
            // the new ones, and Default lets Pinch judge the gesture afresh.
            list0.Clear();
            list1.Clear();
            list0.Add(p0);
            list1.Add(p1);
            nowState = State.Default;
            return;
        }
        // Points are added in pairs, only when finger 1 has moved. What finger 0 did meanwhile
        // shows up in its next step, since its last point is kept.
        if (second.Phase != TouchPhase.Moved)
        {
            return;
        }
        var logging = EngineLog.Enabled;
        if (logging)
        {
            EngineLog.Debug("MoveDirection");
        }
        list0.Add(p0);
        list1.Add(p1);
        if (logging)
        {
            EngineLog.Debug("touchPosition=" + touchPosition.Length + " touchPosition[0].Count=" + list0.Count + " touchPosition[1].Count=" + list1.Count);
        }
        if (list0.Count >= 2 && list1.Count >= 2)
        {
            Pinch(list0[^2], list0[^1], list1[^2], list1[^1], logging);
            KeepNewest(list0);
            KeepNewest(list1);
        }
        if (first.Phase == TouchPhase.Ended)
        {
            // The remaining finger drags on.
            list0.Clear();
            // The list of finger 0 takes over the point of finger 1, so the next drag step is
            // measured from the finger still down and the picture does not jump.
            list0.Add(p1);
            nowState = State.Swipe;
        }
    }

    private void Pinch(Vector2 old0, Vector2 new0, Vector2 old1, Vector2 new1, bool logging)
    {
        var m0 = new0 - old0;
        var m1 = new1 - old1;
        if (logging)
        {
            EngineLog.Debug("nowState=" + nowState);
        }
        if (nowState == State.Default)
        {
            var apart = (m1 - m0).Length();
            // Alike means the steps differ by less than the length of either. Steps of 4 and 5 to
            // the right differ by 1 and stay Default; 4 right and 4 left differ by 8 and start a
            // pinch.
            var movesAlike = apart < m0.Length() && m0.Length() != 0f && apart < m1.Length();
            if (m1.Length() == 0f || !movesAlike)
            {
                nowState = State.Pinch;
            }
        }
        if (nowState == State.Pinch)
        {
            // Clearing the pan keeps an earlier drag from gliding on after the pinch.
            positionControl = Vector2.Zero;
            // Fingers going from 100 to 150 units apart give 50 * 0.002 = 0.1, which Zoom damps to
            // 0.09 before adding it to the scale.
            distanceControl = (Vector2.Distance(new0, new1) - Vector2.Distance(old0, old1)) * pinchSpeed;
        }
    }

    /// <summary>
    /// Only the first hit counts, and no hit means not on the UI.
    /// </summary>
    private bool FirstHitIsUi() =>
        results.Count > 0 && LayerMask.LayerToName(results[0].GameObject.Layer) == UiLayerName;

    /// <summary>A touch pixel (origin bottom left) in design units from the screen centre.</summary>
    private static Vector2 ToDesign(Vector2 pixel)
    {
        // On a display 640 units wide at stage scale 2, pixel x 1280 becomes 640 - 320 = 320, the
        // right edge.
        var scale = MainEngine.StageScale;
        return new Vector2((pixel.X / scale) - (MainEngine.DisplayWidth * 0.5f), (pixel.Y / scale) - (MainEngine.DisplayHeight * 0.5f));
    }

    private static void KeepNewest(List<Vector2> list)
    {
        // One point stays as the old end of the next step, which needs two.
        if (list.Count > 1)
        {
            list.RemoveRange(0, list.Count - 1);
        }
    }
}
