using Kurunoki.Engine.Input;

namespace Kurunoki.App.Tests.Input;

/// <summary>What the game makes of the frames: its touch poller follows the first touch of each frame, and a touch
/// counts as a tap when it ended within 0.2 s of its start having moved less than 20 design units.</summary>
internal static class GestureRules
{
    public static List<(double Start, double End, float Travel)> FirstTouchStrokes(IEnumerable<RecordedFrame> frames, float pixelsPerUnit)
    {
        var strokes = new List<(double, double, float)>();
        double? start = null;
        System.Numerics.Vector2 origin = default;
        foreach (var f in frames)
        {
            if (f.Pointers.Count == 0)
            {
                continue;
            }
            var (_, position, phase) = f.Pointers[0];
            if (phase == TouchPhase.Began)
            {
                start = f.Time;
                origin = position;
            }
            else if (phase is TouchPhase.Ended or TouchPhase.Canceled && start is { } s)
            {
                strokes.Add((s, f.Time, (position - origin).Length() / pixelsPerUnit));
                start = null;
            }
        }
        return strokes;
    }

    public static int Taps(IEnumerable<RecordedFrame> frames, float pixelsPerUnit) =>
        FirstTouchStrokes(frames, pixelsPerUnit).Count(s => s.End - s.Start <= 0.2 && s.Travel < 20f);
}
