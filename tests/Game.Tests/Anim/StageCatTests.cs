/*
 * Plays stage cats on a headless clock and checks their sprite, position and facing at chosen
 * times. NewCat builds a drawn object under the zoomed picture root, has the registry attach the
 * class for its number and initialises it; the tests then step it through the inherited Run, which
 * updates the cat after each frame. The clock runs on between calls, so checks within a test must
 * follow in time order. Expected positions are local to the picture, so its pan and zoom do not
 * enter them.
 */
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Framework.Animation;
using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Tests.Anim;

/// <summary>The stage cats as the picture loader adds them, stepped as the stage set steps them.</summary>
public sealed class StageCatTests : RealAtlasFixture
{
    /// <summary>
    /// The cat comes back initialised but not yet stepped, so a check made straight away sees what
    /// AnimInit alone has set.
    /// </summary>
    private CatAnimBase NewCat(int k, Vector2 at = default, float rotation = 0f, float scaleX = 1f)
    {
        var go = new GameObject("cat", typeof(RectTransform));
        go.Transform.SetParent(Picture, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        go.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        go.AddComponent<SpriteRenderer>();
        var cat = StageClassRegistry.AddStageCat(go, "CatAnim" + k);
        cat.AnimInit();
        return cat;
    }

    private static string? Shown(CatAnimBase cat) => cat.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    // Times from the start are whole sixteenths; "the end" of a table changes nothing, the frame after restarts it.
    [Theory]
    [InlineData(1, 0.0f, 2)]
    [InlineData(1, 0.1875f, 2)]
    [InlineData(1, 0.25f, 3)]
    [InlineData(1, 0.5f, 3)]
    [InlineData(1, 0.5625f, 2)]
    [InlineData(13, 2.9375f, 1)]
    [InlineData(13, 3.0f, 2)]
    [InlineData(13, 4.0f, 3)]
    [InlineData(13, 8.0f, 2)]
    [InlineData(13, 9.0f, 1)]
    [InlineData(13, 12.0625f, 1)]
    [InlineData(13, 15.0625f, 2)]
    [InlineData(25, 0.1875f, 1)]
    [InlineData(25, 0.25f, 2)]
    [InlineData(25, 0.4375f, 3)]
    [InlineData(25, 0.625f, 4)]
    [InlineData(25, 0.875f, 1)]
    public void AFrameTableCatShowsItsFamilysFrameAtEachTime(int k, float seconds, int frame)
    {
        var cat = NewCat(k);

        // Zero seconds runs no frame, so the row (1, 0) checks the sprite set by AnimInit. For cat
        // 1, 0.5 s is 8 frames and still shows frame 3; the ninth, at 0.5625 s, is back on frame
        // 2.
        Run(seconds, cat.AnimUpdate);

        Assert.Equal($"CatAnim{k}_{frame}", Shown(cat));
    }

    [Fact]
    public void AShakingCatSitsStartsAndTremblesAndGoesOnAfterItIsStopped()
    {
        var at = new Vector2(20f, -40f);
        var cat = NewCat(5, at);
        var seen = new List<(float Time, string? Frame, float Off)>();
        var start = Now;

        for (var i = 0; i < 16 * 15; i++)
        {
            Run(Frame, cat.AnimUpdate);
            var p = cat.Transform.LocalPosition;
            seen.Add((Now - start, Shown(cat), Vector2.Distance(new Vector2(p.X, p.Y), at)));
            // Step 128 ends at 8.0625 s, in the second seven-second cycle, so the sprites looked
            // up at 10.5 s and 13.9 s come after the stop.
            if (i == 16 * 8)
            {
                // Time-up: the table stops, the script does not.
                cat.AnimStop();
            }
        }

        // Takes the first sample at or after the time: 2.9 s falls between frames and reads the
        // one at 2.9375 s.
        string? FrameAt(float t) => seen.First(s => s.Time >= t).Frame;
        Assert.Equal(["CatAnim5_1", "CatAnim5_2", "CatAnim5_3", "CatAnim5_1", "CatAnim5_2", "CatAnim5_3"],
            new[] { 2.9f, 3.5f, 6.9f, 7.5f, 10.5f, 13.9f }.Select(FrameAt));
        Assert.All(seen.Where(s => s.Time < 4f || (s.Time > 7.1f && s.Time < 11f)), s => Assert.Equal(0f, s.Off, 0.001f));
        Assert.Contains(seen, s => s.Time is > 4f and < 7f && s.Off > 0.5f);
        // Two units on both axes at once give the largest offset allowed, about 2.83.
        Assert.All(seen, s => Assert.InRange(s.Off, 0f, 2f * MathF.Sqrt(2f) + 0.001f));
    }

    [Theory]
    [InlineData(0f, 1f, -30f, 0f)]
    [InlineData(0f, -1f, -30f, 0f)]
    [InlineData(90f, 1f, 0f, -30f)]
    public void AWalkingCatWalksAlongItsOwnAxisFacingAsPlacedOutAndMirroredBack(float rotation, float scaleX, float dx, float dy)
    {
        var at = new Vector2(10f, 5f);
        // The offset is in the picture's space: turned by 90 degrees, the cat's own left points
        // down, hence (0, -30). Mirroring by a scale of -1 leaves the direction of the walk as it
        // was.
        var far = at + new Vector2(dx, dy);
        var cat = NewCat(38, at, rotation, scaleX);
        var start = Now;

        void At(float t, Vector2 position, float facing, int frame)
        {
            // The time is counted from the start, so this runs just the frames still missing; an
            // earlier time than the last would run none.
            Run(t - (Now - start), cat.AnimUpdate);
            var p = cat.Transform.LocalPosition;
            Assert.Equal(position.X, p.X, 0.01f);
            Assert.Equal(position.Y, p.Y, 0.01f);
            Assert.Equal(facing, cat.Transform.LocalScale.X);
            Assert.Equal($"CatAnim38_{frame}", Shown(cat));
        }

        // A leg takes 2 s and the rest after it 3 s, so the way back starts at 5 s and 5.25 s is
        // an eighth of it; the next cycle starts at 10 s.
        At(1.0f, Vector2.Lerp(at, far, 0.5f), scaleX, 1);
        At(1.75f, Vector2.Lerp(at, far, 0.875f), scaleX, 2);
        At(2.25f, far, scaleX, 3);
        At(5.25f, Vector2.Lerp(far, at, 0.125f), -scaleX, 1);
        At(6.0f, Vector2.Lerp(far, at, 0.5f), -scaleX, 1);
        At(7.25f, at, -scaleX, 3);
        At(10.25f, Vector2.Lerp(at, far, 0.125f), scaleX, 1);
        At(11.0f, Vector2.Lerp(at, far, 0.5f), scaleX, 1);
        Assert.Equal(0, cat.isAnim());
    }

    [Fact]
    public void ASecondInitStartsNoSecondCycle()
    {
        var cat = NewCat(37);
        cat.AnimInit();

        // Two walks at once would reach the far end twice as fast or fight over the position.
        Run(1f, cat.AnimUpdate);

        // Half of a 30 unit leg after one second; doubled speed would give -30.
        Assert.Equal(-15f, cat.Transform.LocalPosition.X, 0.01f);
    }
}
