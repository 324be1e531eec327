using System.Globalization;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Anim.Bath;
using Kurunoki.Game.Anim.Cafe;
using Kurunoki.Game.Anim.Circus;
using Kurunoki.Game.Anim.Forest;

namespace Kurunoki.Game.Tests.Anim.Themes;

/// <summary>The decorations whose frames change by their scripts (or by a script that switches the flip-book on
/// and off), seen as the frame on screen at times after initialisation, into the second cycle.</summary>
public sealed class FrameScriptTests : DecorationFixture
{
    /// <summary>Class, then "seconds:frame" samples in order; "a|b" allows either frame (a flip-book running) and
    /// "=" asks that the frame has not changed over the quarter second before (a rest).</summary>
    [Theory]
    [InlineData(nameof(BgBathOntheScaleCatAnim), "0:1 0.5:1 1.5:2 2.5:2 3.5:1 4.5:2")]
    [InlineData(nameof(BgBathSteamAnim), "0:1 0.5:1 1.5:2 2.5:2 3.5:1 5.5:2")]
    [InlineData(nameof(BgCafeJumpCatAnim), "0:1 2.5:1 3.5:2 6.5:2 7.5:1 10.5:1 11.5:2")]
    [InlineData(nameof(BgForestRelaxationCatAnim), "0:1 2.5:1 3.5:2 6.5:2 7.5:3 13.5:3 14.5:1 19.5:1 20.5:1 23.5:2")]
    [InlineData(nameof(BgCafeUpAndDownCatAnim), "0:1 0.25:1 0.75:2 1.25:1 1.75:2 2.25:1 2.75:2 3.25:1 6.75:1 7.25:1 7.75:2")]
    [InlineData(nameof(BgForestSingCatsAnim), "0.5:1|2 4.5:1|2 5.5:5 6.5:5 7.5:3|4 11.5:3|4 12.5:5 13.5:1|2 19.5:1|2 20.5:1|2")]
    [InlineData(nameof(BgCircusWalkCatAnim), "0.5:1|2 1.5:1|2 2.5:= 3.5:1|2 5.5:= 6.5:1|2")]
    public void TheFramesFollowTheScriptIntoTheNextCycle(string name, string samples)
    {
        var deco = Make(name);
        deco.AnimInit();
        var elapsed = 0f;
        foreach (var sample in samples.Split(' '))
        {
            var (at, allowed) = (float.Parse(sample[..sample.IndexOf(':')], CultureInfo.InvariantCulture), sample[(sample.IndexOf(':') + 1)..]);
            if (allowed == "=")
            {
                // At rest: the flip-book holds the frame it had a quarter of a second before.
                Run(at - elapsed - 0.25f, deco);
                var before = FrameOf(deco);
                Run(0.25f, deco);
                Assert.True(before == FrameOf(deco), $"{name} at {at} s: the frame changed from {before} to {FrameOf(deco)} during a rest");
            }
            else
            {
                Run(at - elapsed, deco);
                var frame = FrameOf(deco);
                Assert.True(allowed.Split('|').Select(int.Parse).Contains(frame), $"{name} at {at} s: frame {frame}, expected {allowed}");
            }

            elapsed = at;
        }
    }

    [Fact]
    public void TheWalkingCatsFramesChangeEveryTenthOfASecondOnlyWhileItWalks()
    {
        var deco = Place<BgCircusWalkCatAnim>();
        deco.AnimInit();
        var changes = new List<float>();
        var shown = FrameOf(deco);
        for (var t = Frame; t <= 6f; t += Frame)
        {
            Run(Frame, deco);
            if (FrameOf(deco) != shown)
            {
                (shown, changes) = (FrameOf(deco), [.. changes, t]);
            }
        }

        Assert.True(changes.Count(t => t < 2f) >= 12, $"only {changes.Count(t => t < 2f)} changes while walking out");
        Assert.DoesNotContain(changes, t => t is > 2.1f and < 3f);
        Assert.DoesNotContain(changes, t => t is > 5.1f and <= 6f);
    }

    private BgAnimBase Make(string name) => name switch
    {
        nameof(BgBathOntheScaleCatAnim) => Place<BgBathOntheScaleCatAnim>(),
        nameof(BgBathSteamAnim) => Place<BgBathSteamAnim>(),
        nameof(BgCafeJumpCatAnim) => Place<BgCafeJumpCatAnim>(),
        nameof(BgForestRelaxationCatAnim) => Place<BgForestRelaxationCatAnim>(),
        nameof(BgCafeUpAndDownCatAnim) => Place<BgCafeUpAndDownCatAnim>(),
        nameof(BgForestSingCatsAnim) => Place<BgForestSingCatsAnim>(),
        nameof(BgCircusWalkCatAnim) => Place<BgCircusWalkCatAnim>(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
