/*
 * Checks the placements and page sizes that AtlasPacker.Pack returns for lists of sprite sizes.
 * Seeded random sets test the geometry, with Gap measuring the distance between each two sprites
 * of a page, while fixed sets test how many pages are used, how small a page can be and which
 * sizes are refused.
 */
using Kurunoki.ContentBuild.Atlases;

namespace Kurunoki.Content.Tests;

public sealed class AtlasPackerTests
{
    [Theory]
    [InlineData(1, 40, 4, 120)]
    [InlineData(2, 200, 1, 60)]
    [InlineData(3, 30, 200, 700)]
    [InlineData(4, 400, 8, 300)]
    [InlineData(5, 12, 1500, 2040)]
    [InlineData(6, 150, 1, 2044)]
    public void RandomSpritesNeverOverlapAndKeepThePadding(int seed, int count, int minSide, int maxSide)
    {
        // The fixed seed gives the same sizes on each run, so a failure can be repeated. Next
        // leaves out its upper bound, hence the + 1 that lets maxSide itself occur.
        var random = new Random(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(minSide, maxSide + 1), random.Next(minSide, maxSide + 1))).ToList();

        var result = AtlasPacker.Pack(sizes);

        Assert.Equal(sizes.Count, result.Placements.Count);
        for (var i = 0; i < sizes.Count; i++)
        {
            // Placement i belongs to size i: the packer may place sprites in any order but must
            // report them in input order. Comparing W and H separately also rules out turning a
            // sprite on its side.
            var (page, rect) = result.Placements[i];
            var (width, height) = result.Pages[page];
            Assert.Equal(sizes[i], (rect.W, rect.H));
            Assert.True(width <= AtlasPacker.MaxPageSize && height <= AtlasPacker.MaxPageSize);
            Assert.True(
                rect.X >= AtlasPacker.Padding && rect.Y >= AtlasPacker.Padding && rect.Right <= width - AtlasPacker.Padding && rect.Bottom <= height - AtlasPacker.Padding,
                $"sprite {i} at {rect} is closer than the padding to the edge of its {width} x {height} page");
        }

        // Any two sprites of a page are at least the padding apart.
        foreach (var group in result.Placements.Select((p, i) => (p, i)).GroupBy(x => x.p.Page))
        {
            var rects = group.ToList();
            for (var a = 0; a < rects.Count; a++)
            {
                for (var b = a + 1; b < rects.Count; b++)
                {
                    Assert.True(
                        Gap(rects[a].p.Rect, rects[b].p.Rect) >= AtlasPacker.Padding,
                        $"sprites {rects[a].i} and {rects[b].i} are closer than {AtlasPacker.Padding} px");
                }
            }
        }
    }

    [Fact]
    public void PagesAreFilledBeforeANewOneStarts()
    {
        // 40 sprites of 500 x 500 cannot share one 2048 page (16 fit); the packer needs three pages, not forty.
        var result = AtlasPacker.Pack([.. Enumerable.Repeat((500, 500), 40)]);

        // Four sprites of 500 fit along a side of 2048, so the pages hold 16, 16 and 8.
        Assert.Equal(3, result.Pages.Count);
        Assert.Equal((2048, 2048), result.Pages[0]);
    }

    [Fact]
    public void ASmallSetGetsASmallPage()
    {
        var result = AtlasPacker.Pack([(30, 30), (20, 10)]);

        var page = Assert.Single(result.Pages);
        Assert.True(page.Width * page.Height <= 64 * 64, $"page {page} is larger than needed");
    }

    /// <summary>
    /// The first case is one pixel wider than the largest side drawn in the random test (2044), the
    /// second is too tall, and the third has no width.
    /// </summary>
    [Theory]
    [InlineData(2045, 10)]
    [InlineData(10, 3000)]
    [InlineData(0, 10)]
    public void ASpriteThatCannotFitAPageIsRejected(int w, int h) =>
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(w, h)]));

    // Clear pixels between two rectangles along the axis that separates them.
    private static int Gap(PixelRect a, PixelRect b)
    {
        // For spans 2 to 12 and 15 to 20 on one axis the gap is max(15 - 12, 2 - 20) = 3. On an
        // axis where the spans overlap the result is negative, so the larger of dx and dy is
        // negative only when the rectangles overlap on both axes, and the padding check catches
        // overlaps too.
        var dx = Math.Max(b.X - a.Right, a.X - b.Right);
        var dy = Math.Max(b.Y - a.Bottom, a.Y - b.Bottom);
        return Math.Max(dx, dy);
    }
}
