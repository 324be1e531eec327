/*
 * Plays scripted decorations on their shipped pictures and checks the sprite, opacity or position
 * they show at chosen moments. Each test calls Load, which initialises the named decoration and
 * restarts the clock, fetches it with Deco and steps on with RunTo. RunTo cannot go back, so the
 * moments of a test have to ascend. Scripted waits are set before Load, so that draws made while
 * initialising are covered too.
 */
using Kurunoki.Game.Anim;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>Decorations whose script changes the frames: the frame on screen at moments of the cycle, on the
/// shipped pictures, into the second cycle so that the rebuild is seen.</summary>
public sealed class FrameScriptTimelineTests : ShippedPictureFixture
{
    /// <summary>
    /// The two arrays of a row pair up by index. The last samples lie in the second cycle:
    /// white_cat shows frame 2 at 9.25 s and again 13 s later, at 22.25 s.
    /// </summary>
    public static TheoryData<string, string, float[], int[]> Timelines => new()
    {
        // tag, decoration, moments (s), frame shown then
        { "MUSEUM", "white_cat", [0.5f, 8.875f, 9.25f, 9.75f, 12.75f, 13.25f, 22.25f], [1, 1, 2, 3, 2, 1, 2] },
        { "TRAIN", "cat_puff", [0.5f, 2.875f, 3.25f, 5.875f, 6.25f, 8.25f, 11.25f], [2, 2, 1, 1, 2, 2, 1] },
        { "WINTER", "heat", [0.5f, 1.25f, 2.875f, 3.25f, 4.25f, 5.25f], [1, 2, 2, 1, 1, 2] },
        { "YUMEKAWA", "eat_cat", [0.5f, 5.25f, 5.5f, 10.25f, 10.5f], [1, 1, 2, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void TheScriptShowsEachFrameForItsStretchOfTheCycle(string tag, string name, float[] moments, int[] frames)
    {
        Load(tag, name);
        var deco = Deco<BgAnimBase>(name);
        // Cutting the last character leaves the name without its frame digit, so this works for
        // one-digit frames only.
        var prefix = SpriteOf(deco)![..^1];

        for (var i = 0; i < moments.Length; i++)
        {
            RunTo(moments[i]);
            Assert.True(prefix + frames[i] == SpriteOf(deco), $"{name} at {moments[i]} s: expected frame {frames[i]}, saw {SpriteOf(deco)}");
        }

        // The flip-book itself never runs: only the script changes frames.
        Assert.False(deco.isAnim());
    }

    [Fact]
    public void TheHearthHeatIsFullyTransparentWhenItsFrameChanges()
    {
        Load("WINTER", "heat");
        var heat = Deco<BgAnimBase>("heat");

        // Timelines has this decoration on frame 1 at 0.5 s and on frame 2 at 1.25 s, so the swap
        // near 1 s falls where nothing can be seen.
        foreach (var moment in new[] { 1f, 3f, 5f, 7f })
        {
            RunTo(moment);
            Assert.Equal(0f, heat.spriteRenderer!.Color.A, 0.001f);
        }

        RunTo(8f);
        Assert.Equal(1f, heat.spriteRenderer!.Color.A, 0.001f);
    }

    [Fact]
    public void TheBristlingCatIsJoltedUpwardAsFrameOneComesAndSettlesBack()
    {
        Load("TRAIN", "cat_puff");
        var cat = Deco<BgAnimBase>("cat_puff");
        var rest = cat.Transform.LocalPosition;

        RunTo(2.875f);
        Assert.Equal(rest, cat.Transform.LocalPosition);
        RunTo(3.25f);
        Assert.True(cat.Transform.LocalPosition.Y > rest.Y);
        Assert.Equal(rest.X, cat.Transform.LocalPosition.X);
        RunTo(4.125f);
        Assert.Equal(rest.Y, cat.Transform.LocalPosition.Y, 0.01f);
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void TheRedPandaHopsAfterAFreshWaitOfThreeToFiveSecondsEachCycle(int firstWait, int secondWait)
    {
        ScriptDraws(firstWait, secondWait);
        Load("ZOO", "redpanda");
        var panda = Deco<BgAnimBase>("redpanda");
        var rest = panda.Transform.LocalPosition;

        // Frame 1 until the first hop; then it rests on frame 2 from the cycle's end.
        RunTo(firstWait - Frame);
        Assert.Equal(rest, panda.Transform.LocalPosition);
        RunTo(firstWait + 0.25f);
        Assert.True(panda.Transform.LocalPosition.Y > rest.Y);
        Assert.EndsWith("_1", SpriteOf(panda));
        // A cycle is the wait plus 3.5 s. Waits of 3 then 5 s end the first cycle at 6.5 s, waits
        // of 5 then 3 s at 8.5 s; in both cases the second hop starts at 11.5 s.
        var cycle = firstWait + 3.5f;
        RunTo(cycle + Frame);
        Assert.Equal(rest.Y, panda.Transform.LocalPosition.Y, 0.001f);
        Assert.EndsWith("_2", SpriteOf(panda));

        RunTo(cycle + secondWait - Frame);
        Assert.EndsWith("_2", SpriteOf(panda));
        RunTo(cycle + secondWait + 0.25f);
        Assert.EndsWith("_1", SpriteOf(panda));
        Assert.True(panda.Transform.LocalPosition.Y > rest.Y);
    }
}
