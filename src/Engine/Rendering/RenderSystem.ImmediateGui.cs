/*
 * Queues immediate-mode boxes and labels during a frame and appends them after the sorted scene,
 * so they lie on top. Entries are drawn in queue order and then dropped, so a caller must queue
 * them again for each frame.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly List<ImmediateGuiEntry> guiEntries = [];

    internal void QueueGui(in ImmediateGuiEntry entry) => guiEntries.Add(entry);

    /// <summary>Appends the queued boxes and labels over the frame, mapped from top-left screen pixels into the view.</summary>
    private void AppendImmediateGui(DrawList list, int pixelWidth, int pixelHeight)
    {
        if (guiEntries.Count == 0)
        {
            return;
        }
        var unitsPerPixel = list.ViewHeight / pixelHeight;
        var center = list.ViewCenter;
        foreach (var entry in guiEntries)
        {
            var r = entry.Rect;
            var width = r.Width * unitsPerPixel;
            var height = r.Height * unitsPerPixel;
            var left = center.X + ((r.X - (pixelWidth / 2f)) * unitsPerPixel);
            // Screen y runs down and world y runs up, hence the flip. With 10 world units over
            // 1000 pixels, a rectangle at y 100 and 50 high gets its top 4 units above the centre
            // and its bottom at 3.5.
            var top = center.Y + (((pixelHeight / 2f) - r.Y) * unitsPerPixel);
            var box = new RectF(left, top - height, width, height);
            if (entry.IsBox)
            {
                ref var quad = ref list.Add();
                quad.Kind = DrawCommandKind.Quad;
                quad.Transform = QuadBuilder.UnitToRect(box);
                quad.Color = entry.BoxColor;
            }
            // Added after the box so that the caption covers it.
            if (entry.Text.Length > 0)
            {
                ref var text = ref list.Add();
                text.Kind = DrawCommandKind.Text;
                text.Transform = QuadBuilder.UnitToRect(box);
                text.Text = entry.Text;
                text.FontSize = entry.FontSize * unitsPerPixel;
                text.Alignment = entry.IsBox ? TextAlignment.UpperCenter : TextAlignment.UpperLeft;
                text.Color = entry.TextColor;
            }
        }
        guiEntries.Clear();
    }
}
