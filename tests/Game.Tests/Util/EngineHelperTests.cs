/*
 * Exercises helpers that work on engine objects: transforms and bounds, guarded coroutines,
 * texture turning, blending and resizing, screen clipping, sprites and the stats text. Each test
 * builds small objects or textures in a fresh world and checks results that can be worked out by
 * hand. Texture rows count from the bottom, while screen rectangles count y from the top, and
 * several expectations depend on that difference.
 */
using System.Collections;
using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Util;
using Kurunoki.Game.Util.Extensions;
using Kurunoki.Game.Util.Imaging;

namespace Kurunoki.Game.Tests.Util;

public sealed class EngineHelperTests : IDisposable
{
    private readonly UtilWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Transform_setters_keep_the_other_components()
    {
        var t = new GameObject("t").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.SetLocalPositionY(5);
        t.AddLocalScaleX(0.5f);
        t.AddPosition(0, 0, 0);
        t.AddLocalPosition(1, 1, 1);

        // Setting y gives (1, 5, 3) and adding one to each gives (2, 6, 4). The zero AddPosition
        // changes nothing, and only the x scale grows, to 1.5.
        Assert.Equal(new Vector3(2, 6, 4), t.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 1, 1), t.LocalScale);

        var parent = new GameObject("p").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 45);
        t.SetParent(parent);
        // The setter works on the world angle: under a parent turned by 45 degrees, a local angle
        // of 30 would read back as 75.
        t.SetEulerAnglesZ(30);
        Assert.Equal(30f, t.EulerAngles.Z, 3);
    }

    [Fact]
    public void Bounds_of_a_turned_rectangle_are_the_flat_box_around_its_corners()
    {
        var go = new GameObject("r", typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(2, 2);
        rect.LocalEulerAngles = new Vector3(0, 0, 45);

        var (center, extents) = rect.GetBounds();

        Assert.Equal(0f, center.Z);
        Assert.Equal(0f, extents.Z);
        // A square of side 2 turned by 45 degrees reaches half its diagonal, the square root of 2,
        // along each axis.
        Assert.Equal(MathF.Sqrt(2), extents.X, 3);
        Assert.Equal(MathF.Sqrt(2), extents.Y, 3);
        var small = (RectTransform)new GameObject("s", typeof(RectTransform)).Transform;
        small.SizeDelta = new Vector2(1, 1);
        // Both rectangles share the origin, and the small one's half side of 0.5 fits inside the
        // larger. The reversed call guards against a test that only looks for overlap.
        Assert.True(rect.Contains(small));
        Assert.False(small.Contains(rect));
    }

    /// <summary>
    /// The first MoveNext yields 1 and the second throws, so the failure comes while the routine is
    /// already under way.
    /// </summary>
    private static IEnumerator FailsAtSecondStep()
    {
        yield return 1;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_swallowing_guarded_routine_reports_yields_the_error_once_and_ends()
    {
        var errors = new List<Exception>();
        var routine = ComponentExtensions.CreateRoutine(FailsAtSecondStep(), throwException: false, onError: errors.Add);

        Assert.True(routine.MoveNext());
        Assert.Equal(1, routine.Current);
        // The failing step still returns true, with the exception as Current, so whoever drives
        // the routine can read the error before the next call ends it.
        Assert.True(routine.MoveNext());
        Assert.IsType<InvalidOperationException>(routine.Current);
        Assert.False(routine.MoveNext());
        Assert.Single(errors);
        Assert.Throws<NotSupportedException>(routine.Reset);

        var raising = ComponentExtensions.CreateRoutine(FailsAtSecondStep(), onError: errors.Add);
        raising.MoveNext();
        Assert.Throws<InvalidOperationException>(() => raising.MoveNext());
        // The error handler also runs when the exception is raised to the caller, hence one entry
        // from each routine.
        Assert.Equal(2, errors.Count);
    }

    [Fact]
    public void Hierarchy_path_and_log_tag()
    {
        var root = new GameObject("Root");
        var panel = new GameObject("Panel");
        var button = new GameObject("Button");
        panel.Transform.SetParent(root.Transform);
        button.Transform.SetParent(panel.Transform);

        Assert.Equal("Root/Panel/Button", button.Transform.GetHierarchyPath());
        Assert.Equal("Root", root.Transform.GetHierarchyPath());
        // The tag uses the full type name, with namespace, in brackets and followed by a colon.
        Assert.Equal("[" + typeof(RoutineHost).FullName + "]:", RoutineHost.Instance.LogTag());
    }

    /// <summary>
    /// A quarter turn swaps the sides. At 45 degrees a side of 10 becomes 10 × (cos 45 + sin 45) =
    /// 14.14, kept as 14.
    /// </summary>
    [Theory]
    [InlineData(90f, 4, 2, 2, 4)]
    [InlineData(180f, 3, 3, 3, 3)]
    [InlineData(45f, 10, 10, 14, 14)]
    public void Turned_textures_take_the_turned_size(float angle, int w, int h, int newW, int newH)
    {
        var source = new Texture2D(w, h);
        var turned = MyUtil.RotateImage(source, angle);

        Assert.Equal((newW, newH), (turned.Width, turned.Height));
        // An angle of 0 returns the source itself and not a copy, so changing the result then
        // changes the source too.
        Assert.Same(source, MyUtil.RotateImage(source, 0f));
    }

    [Fact]
    public void Turning_by_ninety_degrees_brings_the_right_column_to_the_top_and_leaves_outside_pixels_clear()
    {
        var source = new Texture2D(5, 5);
        for (var y = 0; y < 5; y++)
        {
            source.SetPixel32(4, y, new Color32(255, 0, 0, 255));
        }

        var turned = MyUtil.RotateImage(source, 90f);
        var top = Enumerable.Range(0, 5).Count(x => turned.GetPixel32(x, 4).R == 255);

        // Row 4 is the top one. Three of five red pixels are enough, which leaves room for
        // sampling at the edges.
        Assert.True(top >= 3, "most of the top row comes from the right column");
        var wide = MyUtil.RotateImage(new Texture2D(4, 4) { }, 45f);
        // The corner of the enlarged texture lies outside the turned square, so no source pixel
        // lands on it.
        Assert.Equal(default, wide.GetPixel32(0, 0));
    }

    [Fact]
    public void Blending_replaces_with_opaque_pixels_tints_with_translucent_ones_and_clips()
    {
        var opaque = new Texture2D(2, 2);
        opaque.SetPixels([new Color(0, 1, 0, 1), new Color(0, 1, 0, 1), new Color(0, 1, 0, 1), new Color(0, 1, 0, 1)]);
        var half = new Texture2D(1, 1);
        half.SetPixel(0, 0, new Color(1, 0, 0, 0.5f));
        var rotations = new List<float> { 0, 0, 99 };

        // A position is the lower left corner of a texture. The 2 by 2 one at (2, 2) would reach x
        // and y 3, outside the 3 by 3 canvas, so only pixel (2, 2) is drawn and (1, 1) stays
        // empty.
        var result = MyUtil.CreateTextureBlend(new Vector2(3, 3), [opaque, half], [new Vector2(2, 2), new Vector2(0, 0)], rotations, null);

        Assert.Equal(new Color(0, 1, 0, 1), result.GetPixel(2, 2));
        Assert.Equal(0f, result.GetPixel(1, 1).A);
        var tinted = result.GetPixel(0, 0);
        // Half-transparent red over an empty pixel adds 1 × 0.5 to the red channel but leaves the
        // alpha at 0.
        Assert.Equal((0.5f, 0f), (tinted.R, tinted.A), new FloatPair());
        // The list has one rotation more than there are textures; the extra entry is tolerated and
        // the caller's list comes back unchanged.
        Assert.Equal([0f, 0f, 99f], rotations);
    }

    /// <summary>
    /// In the first row the height 204 stays and the width is 204 × 1080 / 1920 = 114.75, cut to
    /// 114. In the second the width 100 stays and the height 50.5 is cut to 50. Without keeping the
    /// aspect, the target passes through as given.
    /// </summary>
    [Theory]
    [InlineData(344, 204, 1080, 1920, true, 114, 204)]
    [InlineData(100, 50, 200, 101, true, 100, 50)]
    [InlineData(344, 204, 1080, 1920, false, 344, 204)]
    [InlineData(200, 100, 1000, 500, true, 200, 100)]
    public void Resize_targets_keep_the_source_aspect(int tw, int th, int sw, int sh, bool keep, int w, int h) =>
        Assert.Equal((w, h), ScreenCaptureUtil.CalcResizeSize(tw, th, sw, sh, keep));

    /// <summary>
    /// With n = 5 the width moves by sixths of the whole way, four times, and then jumps to the
    /// target. In the second row a sixth is (1080 - 114) / 6 = 161, giving 919, and the height
    /// follows the cut width: 919 × 1920 / 1080 = 1633.8, cut to 1633. With n = 1 only the target
    /// is left.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 200, 100, 5, "866x433 733x366 600x300 466x233 200x100")]
    [InlineData(1080, 1920, 344, 204, 5, "919x1633 758x1347 597x1061 436x775 114x204")]
    [InlineData(1000, 500, 200, 100, 1, "200x100")]
    public void Stepped_resize_draws_through_its_steps(int iw, int ih, int w, int h, int n, string expected) =>
        Assert.Equal(expected, string.Join(" ", ScreenCaptureUtil.ResizeSteps(iw, ih, w, h, n).Select(s => s.Width + "x" + s.Height)));

    [Fact]
    public void Stepped_resize_returns_the_final_size()
    {
        var result = ScreenCaptureUtil.Resize(new Texture2D(100, 50), 20, 10, 3);
        Assert.Equal((20, 10), (result.Width, result.Height));
    }

    [Fact]
    public void Screen_rectangles_count_y_from_the_top_and_clipping_reads_rows_from_the_bottom()
    {
        var area = ScreenCaptureUtil.FromScreenCorners(new Vector2(100, 900), new Vector2(300, 700), 1920);
        // The corners count y from the bottom, so the upper edge at 900 becomes 1920 - 900 = 1020
        // from the top.
        Assert.Equal((100f, 1020f, 200f, 200f), area);

        var screen = new Texture2D(400, 1920);
        screen.SetPixel32(100, 700, new Color32(9, 9, 9, 255));
        var clip = ScreenCaptureUtil.ClipArea(screen, area)!;
        Assert.Equal((200, 200), (clip.Width, clip.Height));
        // The clip's lowest row is 1920 - 1020 - 200 = 700 in the texture, so the marked pixel
        // (100, 700) ends up at (0, 0).
        Assert.Equal(new Color32(9, 9, 9, 255), clip.GetPixel32(0, 0));
        // An area without size gives null and not an empty texture, so callers have to check for
        // it.
        Assert.Null(ScreenCaptureUtil.ClipArea(screen, (0, 0, 0, 0)));
    }

    [Fact]
    public void A_resized_copy_fills_the_given_texture_again()
    {
        Texture2D? result = null;
        var source = new Texture2D(8, 8);
        source.GetResized(4, 4, ref result);
        var first = result;
        source.GetResized(4, 4, ref result);

        Assert.NotNull(first);
        // The first call creates the texture because the reference is null; the second finds one
        // of the right size and draws into it again.
        Assert.Same(first, result);
        Assert.Equal((8, 8), (source.DeCompress().Width, source.DeCompress().Height));
    }

    [Fact]
    public void Sprite_texture_cut_copies_unless_the_sprite_covers_the_texture()
    {
        var texture = new Texture2D(4, 4);
        // A sprite that covers its whole texture hands back that same texture, so the caller
        // shares it with the sprite; a partial one gets a new texture of its own size.
        Assert.Same(texture, Sprite.Create(texture, new RectF(0, 0, 4, 4), Vector2.Zero).GetTextureSameSizeAsSprite());
        var half = Sprite.Create(texture, new RectF(0, 0, 2, 4), Vector2.Zero).GetTextureSameSizeAsSprite();
        Assert.Equal((2, 4), (half.Width, half.Height));
    }

    [Fact]
    public void Stats_text_adds_the_frame_rate_line_only_when_asked()
    {
        var stats = new GameObject("stats").AddComponent<Stats>();
        stats.allocMem = 5_000_000_000;
        Assert.Equal(5, stats.BuildText(0.5f).Split('\n').Length);
        // Bytes are divided by 1,000,000, so 5,000,000,000 shows as 5000mb.
        Assert.StartsWith("Currently allocated\t\t\t5000mb\n", stats.BuildText(0.5f));
        stats.showFPS = true;
        // The argument is the frame time in seconds: 1 / 0.5 gives 2.0 fps.
        Assert.EndsWith("\n2.0 fps", stats.BuildText(0.5f));
    }

    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f;

        /// <summary>
        /// Values that are equal within the tolerance must share a hash code, and a constant is the
        /// simplest way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
