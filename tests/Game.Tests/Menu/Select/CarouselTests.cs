using System.Numerics;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The page carousel of the stage select, dragged and snapped through the screen: thirty stages make eight
/// stage pages and the two bonus pages, pages shrink away from the centre, a release snaps in 0.075 s, a drag of 50
/// units leaves the centre page except past either end, and only the centre page takes taps.</summary>
public sealed class CarouselTests
{
    private static readonly Vector2 Middle = new(0f, 100f);

    [Fact]
    public void ThirtyStagesFillEightPagesOfFourThenTheTwoBonusPages()
    {
        using var world = new SelectWorld();
        var scene = world.Scene;

        Assert.Equal(8, world.Menu.MaxPageNo());
        Assert.Equal(10, world.Menu.MaxItemNo());
        Assert.Equal(31, scene.StageButtons.Length);
        Assert.Equal(11, scene.PageDots.Length);
        for (var n = 1; n <= 30; n++)
        {
            var page = world.Menu.itemClass[(n - 1) / 4];
            Assert.Same(page.items[((n - 1) % 4) + 1], scene.StageButtons[n]);
            Assert.True(scene.StageButtons[n]!.ActiveSelf);
        }
        // The last page holds stages 29 and 30; its other two frames stay hidden.
        Assert.False(world.Menu.itemClass[7].items[3]!.ActiveSelf);
        Assert.False(world.Menu.itemClass[7].items[4]!.ActiveSelf);
        Assert.Same(world.Menu.itemClass[8].items[1], scene.OmakeButtons[1]);
        Assert.Same(world.Menu.itemClass[9].items[1], scene.OmakeButtons[2]);

        // A column of four frames 30 units apart, and the pages a page width apart, page 0 in the middle.
        var column = world.Menu.itemClass[2].items.Skip(1).Select(f => f!.Transform.LocalPosition.Y).ToArray();
        var step = column[0] - column[1];
        Assert.Equal(step, column[1] - column[2], 3);
        Assert.Equal(step, column[2] - column[3], 3);
        Assert.Equal(((Kurunoki.Engine.Objects.RectTransform)scene.StageButtons[1]!.Transform).Size.Y + 30f, step, 3);
        Assert.Equal(0f, world.Menu.itemRects[0].AnchoredPosition.X, 3);
        Assert.Equal(640f * 3, world.Menu.itemRects[3].AnchoredPosition.X, 3);
    }

    public static TheoryData<int, float[], int> Drags => new()
    {
        // From page 3, 200 units to the left: past the 50-unit mark, so page 4.
        { 3, [-100f, -100f], 4 },
        // 30 units springs back.
        { 3, [-30f], 3 },
        // Pulled past either end, the end page stays.
        { 0, [30f, 30f], 0 },
        { 9, [-30f, -30f], 9 },
        // The last movement decides the end rule: 70 to the right and 10 back to the left on page 0 goes on to page 1.
        { 0, [70f, -10f], 1 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void AReleaseSnapsToTheNearestPageAndLongDragsLeaveTheCentre(int from, float[] moves, int expected)
    {
        using var world = new SelectWorld(pro => pro.lastStageNo = from >= 8 ? 1001 + (from - 8) : (from * 4) + 1);
        Assert.Equal(from, world.Menu.CurrentItemNo());

        world.Press(Middle, moves);
        var moved = moves.Sum();
        Assert.Equal(moved, world.Menu.itemRects[from].AnchoredPosition.X, 2);
        Assert.Equal(MagnetMenu.PageScale(moved), world.Menu.itemRects[from].LocalScale.X, 3);
        world.Release();
        world.StepSeconds(0.2);

        Assert.Equal(expected, world.Menu.CurrentItemNo());
        Assert.False(world.Menu.isDragging);
        for (var page = 0; page < 10; page++)
        {
            Assert.Equal(640f * (page - expected), world.Menu.itemRects[page].AnchoredPosition.X, 2);
        }
        Assert.Equal(1f, world.Menu.itemRects[expected].LocalScale.X, 3);
        Assert.Equal(0.65f, world.Menu.itemRects[(expected + 1) % 10].LocalScale.X, 3);
        // The end of the move ran the scene's check: the centre page's dot is lit.
        Assert.Equal((int)SelectPageDot.STAT.SELECTED, world.Scene.PageDotClasses[expected + 1]!.paseStat);
    }

    [Fact]
    public void PagesShrinkWithTheirDistanceFromTheCentre()
    {
        Assert.Equal(1f, MagnetMenu.PageScale(0f));
        Assert.Equal(1f - (100f / 680f), MagnetMenu.PageScale(-100f), 5);
        Assert.Equal(0.65f, MagnetMenu.PageScale(238f), 5);
        Assert.Equal(0.65f, MagnetMenu.PageScale(-500f), 5);
    }

    [Fact]
    public void ASnapTakesSeventyFiveHundredthsOfASecond()
    {
        using var world = new SelectWorld(pro => pro.lastStageNo = 13);
        world.Press(Middle, -40f, -40f);
        // The release frame's own step already moves the pages.
        var released = world.Now;
        world.Release();
        var landed = double.NaN;
        for (var i = 0; i < 30 && double.IsNaN(landed); i++)
        {
            world.Step(0.005f);
            if (!world.Menu.isDragging)
            {
                landed = world.Now;
            }
        }

        Assert.InRange(landed - released, 0.075 - 1e-4, 0.075 + 0.006);
        Assert.Equal(4, world.Menu.CurrentItemNo());
        Assert.Equal(0f, world.Menu.itemRects[4].AnchoredPosition.X, 2);
    }

    [Fact]
    public void OneTouchSnapsOnceEvenWhenTheFingerLeavesTheCarouselAndMovesOn()
    {
        using var world = new SelectWorld(pro => pro.lastStageNo = 13);
        world.Press(Middle, -60f);
        // Down onto the dot row, out of the carousel, and on sideways: every move out there reports the leave again.
        world.Game.Host.PointerMove(0, SelectWorld.PixelOf(new Vector2(-60f, -520f)));
        world.Step();
        for (var i = 0; i < 6; i++)
        {
            world.Game.Host.PointerMove(0, SelectWorld.PixelOf(new Vector2(-60f - (10f * i), -520f)));
            world.Step();
        }
        world.Release();
        world.StepSeconds(0.3);

        Assert.Equal(4, world.Menu.CurrentItemNo());
        Assert.Equal(0f, world.Menu.itemRects[4].AnchoredPosition.X, 2);
    }

    [Fact]
    public void OnlyTheCentrePagesFramesTakeTaps()
    {
        using var world = new SelectWorld(pro =>
        {
            for (var n = 1; n <= 8; n++)
            {
                pro.SetStageClearStat(n, 2);
            }
        });
        var frames = world.Scene.StageButtonsClasses;

        Assert.All(Enumerable.Range(1, 4), n => Assert.True(frames[n]!.ObjectImage!.RaycastTarget));
        Assert.All(Enumerable.Range(5, 4), n => Assert.False(frames[n]!.ObjectImage!.RaycastTarget));

        world.Tap(world.Scene.StageMoveButtons[2]!);
        world.StepSeconds(0.2);
        Assert.Equal(1, world.Menu.CurrentItemNo());
        Assert.All(Enumerable.Range(1, 4), n => Assert.False(frames[n]!.ObjectImage!.RaycastTarget));
        Assert.All(Enumerable.Range(5, 4), n => Assert.True(frames[n]!.ObjectImage!.RaycastTarget));
    }

    [Fact]
    public void ATapOnAFrameWhileThePagesSnapDoesNothing()
    {
        using var world = new SelectWorld();
        world.Scene.stageChangeFlg = 1;
        world.Menu.NextItem();
        world.Step(0.01f);

        Assert.Equal("SelectScene", world.Game.Switcher.currentScene!.Name);
        Assert.False(world.Game.Switcher.IsSceneChanging);
        world.StepSeconds(0.3);
        Assert.Equal(0, world.Scene.stageChangeFlg);
        Assert.False(world.Game.Switcher.IsSceneChanging);
    }

    [Fact]
    public void EveryMoveEndsWithOneCallbackAndAMoveToTheCentrePageWithNone()
    {
        using var world = new SelectWorld();
        var menu = world.Menu;
        var calls = 0;
        menu.moveEndCallBack = _ => calls++;

        menu.SetCenterItem(0, true);
        Assert.Equal(0, calls);
        menu.SetCenterItem(6, true);
        Assert.Equal(1, calls);
        Assert.False(menu.isDragging);
        Assert.Equal(0f, menu.itemRects[6].AnchoredPosition.X, 3);
        Assert.Equal(1f, menu.itemRects[6].LocalScale.X, 3);
        world.StepSeconds(0.3);
        Assert.Equal(1, calls);

        menu.SetCenterItem(9, false);
        world.StepSeconds(0.3);
        Assert.Equal(2, calls);
        menu.NextItem();
        world.StepSeconds(0.3);
        Assert.Equal(2, calls);

        // A tap on the carousel without movement snaps to the same page and still reports the end.
        world.Press(Middle);
        world.Release();
        world.StepSeconds(0.3);
        Assert.Equal(3, calls);
        Assert.Equal(9, menu.CurrentItemNo());
    }
}
