/*
 * Draws stage pictures into one contact sheet and builds a text index that says which tag sits in
 * which cell. Render rasterizes the pictures in parallel, sizes the grid by the tallest one,
 * paints the backdrop and then copies the cells in, keeping the order of the list it is given. The
 * caller gets the image and the text; nothing is saved here.
 */
using System.Text;
using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.ContentBuild.Stages;

/// <summary>
/// The review sheet of every stage picture as the player first sees it, whole, a third of its size, in the stage
/// list's order, left to right and top to bottom, with a text index naming each cell (names need no font this way).
/// </summary>
public static class StageReviewSheet
{
    public const string Name = "stages";

    public const int Columns = 6;

    public const int Scale = 3;

    private const int Gap = 8;

    /// <summary>
    /// Rounded up so that the last partial pixel column has room: 640 / 3 = 213.33 gives 214.
    /// </summary>
    public static int CellWidth => (int)Math.Ceiling(StageSource.Width / Scale);

    public static (RasterImage Image, string Index) Render(IReadOnlyList<StageSource> sources)
    {
        ArgumentNullException.ThrowIfNull(sources);
        var cells = new RasterImage[sources.Count];
        // Each job writes only its own slot, so no lock is needed and the order holds whichever
        // finishes first.
        Parallel.For(0, sources.Count, i => cells[i] = Rasterize(sources[i]));
        var cellHeight = cells.Length == 0 ? 1 : cells.Max(c => c.Height);
        // Rounds up to whole rows: 7 pictures give (7 + 5) / 6 = 2. An empty list still gets one
        // blank row, 1 pixel high plus the gaps.
        var rows = Math.Max(1, (sources.Count + Columns - 1) / Columns);
        var sheet = new RasterImage(Gap + (Columns * (CellWidth + Gap)), Gap + (rows * (cellHeight + Gap)));
        // Has to come before the copies, because it overwrites every pixel.
        Fill(sheet, (40, 40, 46));
        var index = new StringBuilder();
        index.Append(Name).Append(": ").Append(sources.Count).Append(" pictures, ").Append(Columns).Append(" a row, at 1/").Append(Scale).Append('\n');
        for (var i = 0; i < cells.Length; i++)
        {
            // A cell's step is its width plus one gap: picture 8 (i = 7) is in column 1, so x = 8
            // + 1 * (214 + 8) = 230.
            var x = Gap + (i % Columns * (CellWidth + Gap));
            var y = Gap + (i / Columns * (cellHeight + Gap));
            cells[i].CopyTo(sheet, x, y);
            index.Append(i + 1).Append('\t').Append(sources[i].Tag).Append("\tcell ").Append(x).Append(',').Append(y)
                .Append(' ').Append(cells[i].Width).Append('x').Append(cells[i].Height).Append('\n');
        }

        return (sheet, index.ToString());
    }

    private static RasterImage Rasterize(StageSource source)
    {
        var size = new SvgDocumentSize(0, 0, StageSource.Width, source.Height);
        var height = (int)Math.Ceiling(source.Height / Scale);
        try
        {
            return SvgRasterizer.RasterizeRegion(StageViews.Whole(source), size, (0, 0, StageSource.Width, source.Height), CellWidth, height);
        }
        catch (FormatException e)
        {
            throw new ContentBuildException(source.File, e.Message, e);
        }
    }

    private static void Fill(RasterImage image, (byte R, byte G, byte B) colour)
    {
        for (var p = 0; p < image.Rgba.Length; p += 4)
        {
            image.Rgba[p] = colour.R;
            image.Rgba[p + 1] = colour.G;
            image.Rgba[p + 2] = colour.B;
            image.Rgba[p + 3] = 255;
        }
    }
}
