/*
 * Checks what the grid adds to the recycling list: places in rows and columns, the slide-in, and
 * recycling by whole rows. Each test gets a fresh ListWorld, whose constructor has already run one
 * frame, so the nodes are built but the slide-in has not yet moved them.
 */
using System.Numerics;
using Kurunoki.Game.Menu.Scrolling;

namespace Kurunoki.Game.Tests.Menu.Scrolling;

/// <summary>The grid list: three nodes a row 10 units apart, twenty-four nodes for thirty items numbered from 0, sliding in
/// from 20 units to the right.</summary>
public sealed class GridListTests : IDisposable
{
    private readonly ListWorld<MyInfiniteScroller> world = new(range: 30, configure: grid =>
    {
        grid.NODE_NUM_X = 3;
        grid.interval = new Vector2(10f, 10f);
        grid.instantateItemCount = 24;
        grid.isNodeAnim = true;
    });

    public void Dispose() => world.Dispose();

    private MyInfiniteScroller Grid => world.List;

    private float[] NodeXs => [.. Grid.sortingList.Select(n => n.AnchoredPosition.X)];

    [Fact]
    public void NodesRestInRowsAndSlideInFromTheRightTogether()
    {
        // Index 4 is the second column of the second row: 120 + 10 to the right and 100 + 10 down
        // from index 0.
        Assert.Equal(new Vector2(130f, -110f), Grid.PlaceOf(4) - Grid.PlaceOf(0));
        Assert.Equal(Grid.posX.Select(x => x + MyInfiniteScroller.ANIM_MOVE_X), NodeXs);

        world.Host.RunFrames(12);

        Assert.Equal(Grid.posX, NodeXs);
    }

    [Fact]
    public void ADragDuringTheSlideInEndsItAtOnce()
    {
        Grid.OnTouchBegin(new Kurunoki.Game.Framework.Clicks.MouseEvent(0f, 0f, 0f));
        Grid.OnTouchMove(new Kurunoki.Game.Framework.Clicks.MouseEvent(0f, 30f, 0f));
        // The nodes get a single frame here, against the twelve that the undisturbed slide is
        // given above.
        world.Host.Step();

        Assert.Equal(Grid.posX, NodeXs);
    }

    [Fact]
    public void RowsAreRecycledWholeAndTheLastRowsShowTheLastItems()
    {
        var nodes = Grid.itemList.ToHashSet();
        // Six drags of 1200 units far exceed the ten rows of 110, so the list ends at its bottom.
        for (var i = 0; i < 6; i++)
        {
            world.Drag(60f, 20);
        }

        Assert.True(nodes.SetEquals(Grid.itemList));
        Assert.Equal(29, world.Shown.Max());
        // The nodes keep their rows: each sits at the place of the index its data came from.
        foreach (var node in Grid.itemList.Where(n => n.GameObject.ActiveSelf))
        {
            var index = int.Parse(node.GameObject.GetComponent<TestNode>()!.CountText!.Value["アイテム".Length..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(Grid.PlaceOf(index), node.AnchoredPosition);
        }

        Grid.ReUpdateDatas(toTop: true);
        world.Host.RunFrames(12);
        Assert.Equal(0, Grid.currentItemNo);
        // Shown skips inactive nodes, so 1 to 23 means 23 of the 24 nodes are active and none of
        // them shows 0.
        Assert.Equal(Enumerable.Range(1, 23), world.Shown);
    }
}
