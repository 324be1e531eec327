/*
 * Reads the select screen's stage frames into plain records, which the journey takes once on entry
 * and again after the opening animations, so the two states can be compared. WindowRect supplies
 * their on-screen rectangles.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.App.Tests.Window;

internal sealed partial class JourneyScenario
{
    /// <summary>What the frames of stages 1 to 8 show, and where the first page's thumbnails and medals are.</summary>
    private List<JourneyFrame> Frames(SelectScene select)
    {
        var frames = new List<JourneyFrame>();
        // Stage buttons are indexed by stage number, from 1. Only stages 1 to 4 get rectangles;
        // the others keep empty arrays.
        for (var n = 1; n <= 8; n++)
        {
            var waku = select.StageButtonsClasses[n]!;
            frames.Add(new JourneyFrame
            {
                Stage = n,
                Thumb = waku.ThumbImage?.Sprite?.Name ?? "",
                Tappable = waku.ObjectImage?.RaycastTarget ?? false,
                Medal = waku.ClearMedal?.ActiveSelf ?? false,
                ThumbRect = n <= 4 && waku.ThumbImage is { } thumb ? WindowRect(thumb.GameObject) : [],
                MedalRect = n <= 4 && waku.ClearMedal is { } medal ? WindowRect(medal) : [],
            });
        }
        return frames;
    }

    /// <summary>Left, top, width, height in window pixels, y from the top.</summary>
    private float[] WindowRect(GameObject target)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so they span the rectangle; Min and Max keep
        // width and height from going negative.
        var a = OnScreen(corners[0]);
        var b = OnScreen(corners[2]);
        var (left, right) = (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
        var (bottom, top) = (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        // Flips y: in a window 788 high, bottom 100 and top 180 give a top of 608 and a height of
        // 80.
        return [left, Host.ScreenHeight - top, right - left, top - bottom];
    }
}
