using Kurunoki.Game.Menu.Scrolling;

namespace Kurunoki.Game.Tests.Menu.Scrolling;

/// <summary>The recycling lists: a fixed pool of nodes refilled as the content moves, the limits from the sizes,
/// the depth meter and the grid's slide-in.</summary>
public sealed class RecyclingListTests
{
    [Fact]
    public void NineNodesShowNinetyNineItemsAndTheLastNodeStopsAtItemNinetyNine()
    {
        using var world = new ListWorld<MyInfiniteScroll>();
        Assert.Equal(Enumerable.Range(1, 9), world.Shown);
        var nodes = world.List.itemList.ToHashSet();

        // Far past the bottom, in several drags: the content rests at its lower end.
        for (var i = 0; i < 12; i++)
        {
            world.Drag(60f, 20);
        }

        Assert.Equal(world.List.MAX_Y, world.Content.LocalPosition.Y, 3);
        Assert.Equal(Enumerable.Range(91, 9), world.Shown);
        Assert.True(nodes.SetEquals(world.List.itemList), "scrolling made or dropped nodes");
        // Every node sits at its item's row.
        foreach (var node in world.List.itemList)
        {
            var item = (int)MathF.Round(-node.AnchoredPosition.Y / ListWorld<MyInfiniteScroll>.NodeHeight) + 1;
            Assert.Equal("アイテム" + item, node.GameObject.GetComponent<TestNode>()!.CountText!.Value);
        }

        // And back to the top, where the first nine are shown again.
        for (var i = 0; i < 12; i++)
        {
            world.Drag(-60f, 20);
        }
        Assert.Equal(world.List.MIN_Y, world.Content.LocalPosition.Y, 3);
        Assert.Equal(Enumerable.Range(1, 9), world.Shown);
    }

    [Theory]
    [InlineData(99, 300f, 99 * 100f - 300f)]
    // Three items are shorter than the viewport: the lower limit is one unit below the upper.
    [InlineData(3, 300f, 301f)]
    public void TheLimitsComeFromTheViewportAndTheContentHeights(int range, float min, float max)
    {
        using var world = new ListWorld<MyInfiniteScroll>(range);

        Assert.Equal(min, world.List.MIN_Y);
        Assert.Equal(max, world.List.MAX_Y);
        Assert.Equal(0f, world.List.getNowPercent());
    }

    [Fact]
    public void ReloadingTheDataToTheTopShowsTheFirstRowsOfTheNewRange()
    {
        using var world = new ListWorld<MyInfiniteScroll>();
        world.Drag(60f, 30);
        Assert.NotEqual(1, world.Shown[0]);

        world.List.ResetRange(40, toTop: true);
        world.Host.RunFrames(5);

        Assert.Equal(Enumerable.Range(1, 9), world.Shown);
        Assert.Equal(40 * 100f - 300f, world.List.MAX_Y);
    }
}
