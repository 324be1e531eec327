/*
 * Checks which page the stage select opens on and how its arrows and dots are laid out and react.
 * EntryPage turns the saved number into a page counted from 0: four stages to a page, then one
 * page for each of the bonus games 1001 and 1002. Tests on the running screen set lastStageNo in
 * SelectWorld's callback, which runs before the screen is entered. Dots are indexed from 1, so
 * page p belongs to dot p + 1.
 */
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Menu.Select;

namespace Kurunoki.Game.Tests.Menu.Select;

/// <summary>The page centred when the select screen opens, from the stage or bonus game chosen last, with odd
/// saved values held to the pages that exist.</summary>
public sealed class SelectEntryTests
{
    /// <summary>
    /// The ordinary stage rows follow (n - 1) / 4 in whole numbers: 13 gives 12 / 4 = 3 and 30
    /// gives 29 / 4 = 7. Zero is a case apart and gives page 1, not page 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(13, 3)]
    [InlineData(30, 7)]
    [InlineData(0, 1)]
    [InlineData(1001, 8)]
    [InlineData(1002, 9)]
    // Odd saves: past the last stage, a bonus game that does not exist, a negative stage.
    [InlineData(99, 7)]
    [InlineData(1000, 8)]
    [InlineData(1005, 9)]
    [InlineData(-3, 0)]
    public void TheSavedChoiceGivesThePage(int saved, int page)
    {
        // With 8 stage pages, 0 to 7, stage 99 is held to page 7, while 1000 and 1005 are held to
        // the bonus pages 8 and 9.
        Assert.Equal(page, SelectScene.EntryPage(saved, 8));
    }

    [Fact]
    public void ReturningFromAStageCentresItsPageAtOnceWithInputOn()
    {
        using var world = new SelectWorld(pro => pro.lastStageNo = 13);

        Assert.Equal(3, world.Menu.CurrentItemNo());
        // Position 0 and full scale mark the centred page; no time is stepped after entry, so a
        // page still scrolling in would fail.
        Assert.Equal(0f, world.Menu.itemRects[3].AnchoredPosition.X, 3);
        Assert.Equal(1f, world.Menu.itemRects[3].LocalScale.X, 3);
        Assert.Equal((int)SelectPageDot.STAT.SELECTED, world.Scene.PageDotClasses[4]!.paseStat);
        Assert.Equal((int)SelectPageDot.STAT.NO_SELECT, world.Scene.PageDotClasses[1]!.paseStat);
        Assert.Equal(SelectScene.SCENE_STAT.INPUT_RECEPTION, world.Scene.State);
        Assert.True(world.Menu.ObjectImage!.RaycastTarget);
        Assert.True(world.Scene.StageMoveButtons[1]!.ActiveSelf);
        Assert.True(world.Scene.StageMoveButtons[2]!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1002, true, false)]
    public void TheArrowsShowOnlyWhereThereIsAPageToGoTo(int saved, bool previous, bool next)
    {
        using var world = new SelectWorld(pro => pro.lastStageNo = saved);
        // Arrow 1 goes back and arrow 2 goes on: saved stage 1 opens the first page and 1002 the
        // last, so one arrow is hidden in each case.
        Assert.Equal(previous, world.Scene.StageMoveButtons[1]!.ActiveSelf);
        Assert.Equal(next, world.Scene.StageMoveButtons[2]!.ActiveSelf);
    }

    [Fact]
    public void TheDotsSitInOneRowBetweenTheArrowsWithEqualGaps()
    {
        // Arrows at -250 and 250, 60 wide, ten dots 20 wide: left -220, right 220, gaps of 240 / 11.
        var xs = SelectScene.DotRow(-250f, 60f, 250f, 60f, 20f, 10);
        // Ten dots leave 440 - 200 = 240 for eleven gaps of about 21.82, so the first centre is
        // -220 + 21.82 + 10 = -188.18.
        Assert.Equal(-188.18f, xs[0], 2);
        Assert.Equal(188.18f, xs[9], 2);
        Assert.Equal(20f + (240f / 11f), xs[1] - xs[0], 3);

        using var world = new SelectWorld();
        var scene = world.Scene;
        var prev = scene.StageMoveButtons[1]!.Transform;
        var next = scene.StageMoveButtons[2]!.Transform;
        var dots = scene.PageDots.Skip(1).Select(d => d!.Transform).ToArray();
        var halfArrow = ((Kurunoki.Engine.Objects.RectTransform)prev).Size.X * 0.5f;
        var half = ((Kurunoki.Engine.Objects.RectTransform)dots[0]).Size.X * 0.5f;
        // Positions are centres, so half widths are taken off to measure the free space between
        // the edges of arrow and dot.
        var firstGap = dots[0].LocalPosition.X - half - (prev.LocalPosition.X + halfArrow);
        var lastGap = next.LocalPosition.X - halfArrow - (dots[^1].LocalPosition.X + half);
        Assert.True(firstGap > 0f);
        Assert.Equal(firstGap, lastGap, 3);
        for (var j = 1; j < dots.Length; j++)
        {
            // Neighbouring centres lie one gap plus one full dot width apart, which ties the inner
            // gaps to the outer ones.
            Assert.Equal(firstGap + (2 * half), dots[j].LocalPosition.X - dots[j - 1].LocalPosition.X, 3);
            Assert.Same(scene.LowerUI!.Transform, dots[j].Parent);
            Assert.Equal(prev.LocalPosition.Y, dots[j].LocalPosition.Y, 3);
        }
        // The dot that the others are modelled on must stay hidden, or it would show as an extra
        // one outside the row.
        Assert.False(scene.PageDotOriginal!.ActiveSelf);
    }

    [Fact]
    public void ADotTapCentresItsPage()
    {
        using var world = new SelectWorld();
        // Dot 6 stands for page 5, since dots count from 1 and pages from 0.
        world.Tap(world.Scene.PageDots[6]!);
        world.StepSeconds(0.2);

        Assert.Equal(5, world.Menu.CurrentItemNo());
        Assert.Equal((int)SelectPageDot.STAT.SELECTED, world.Scene.PageDotClasses[6]!.paseStat);
        Assert.True(world.Heard(Pro.SE_SYSTEM_PURESS));
    }
}
