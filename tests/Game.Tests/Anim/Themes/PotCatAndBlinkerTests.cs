using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Desert;
using Kurunoki.Game.Anim.Factory;
using Kurunoki.Game.Framework.Masters;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The pot cat, which rests 2 s before every run of its list, and the factory's blinkers, which switch
/// their own object on and off instead of changing sprites.</summary>
public sealed class PotCatAndBlinkerTests : DecorationFixture
{
    [Fact]
    public void ThePotCatShowsItsPlacedSpriteForTwoSecondsThenRunsAndHoldsFrameThreeThroughEachRest()
    {
        var cat = Place<BgDesertPotCatAnim>();
        var placed = SpriteDataMaster.Instance.getAnimBg("BgAnime_CAFE_1_1");
        cat.GetComponent<SpriteRenderer>()!.Sprite = placed;
        cat.AnimInit();

        Run(1.9375f, cat);
        Assert.Same(placed, cat.GetComponent<SpriteRenderer>()!.Sprite);

        // The run: 1 (0.3 s), 2 (0.3 s), 1 (0.3 s), 2 (0.3 s), 1 (0.8 s), 3 (0.2 s), from 2 s on.
        var run = new List<(float At, int Frame)>();
        for (var t = 2f; t < 10.5f; t += Frame)
        {
            Run(Frame, cat);
            if (run.Count == 0 || run[^1].Frame != FrameOf(cat))
            {
                run.Add((t, FrameOf(cat)));
            }
        }

        Assert.Equal([1, 2, 1, 2, 1, 3, 1, 2, 1, 2, 1, 3], run.Select(r => r.Frame));
        Assert.Equal(2f, run[0].At, 0.07f);
        Assert.Equal(4f, run[5].At, 0.07f);

        // Frame 3 from 4.0 s, the list's end at 4.2 s, then a 2 s rest: the next run starts near 6.2 s.
        Assert.Equal(6.2f, run[6].At, 0.07f);
        Assert.Equal(8.2f, run[11].At, 0.07f);
    }

    [Fact]
    public void ThePotCatStopsAdvancingWhenItIsNoLongerUpdated()
    {
        var cat = Place<BgDesertPotCatAnim>();
        cat.AnimInit();
        Run(2.5f, cat);
        var frame = FrameOf(cat);

        Run(10f);

        Assert.Equal(frame, FrameOf(cat));
    }

    [Theory]
    [InlineData(nameof(BgFactoryLightAnim), new[] { false, true, false, true, false, true })]
    [InlineData(nameof(BgFactoryMonitorAnim), new[] { true, false, true, false, true, false })]
    public void ABlinkerIsShownAndHiddenASecondEachAndKeepsBlinkingWhileHidden(string name, bool[] shownEachSecond)
    {
        BgAnimBase blinker = name == nameof(BgFactoryLightAnim) ? Place<BgFactoryLightAnim>() : Place<BgFactoryMonitorAnim>();
        blinker.AnimInit();
        Assert.Equal(shownEachSecond[0], blinker.GameObject.ActiveSelf);

        Run(0.5f, blinker);
        foreach (var shown in shownEachSecond)
        {
            Assert.Equal(shown, blinker.GameObject.ActiveSelf);
            Run(1f, blinker);
        }

        // No sprite set is named, yet the list kept stepping.
        Assert.True(blinker.isAnim());
    }
}
