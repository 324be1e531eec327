/*
 * Checks the mesh bending of CurveImage and the fade components that step a colour's alpha once
 * per frame. The curve tests build a quad by hand, pass it through ModifyMesh and compare the
 * resulting triangle list by vertex index. The fade tests put a component on an image or sprite
 * and step the headless host until it removes itself. The log sink, the log switch and the time
 * scale are global, so the constructor and Dispose bracket each test.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Effects;

namespace Kurunoki.Game.Tests.Framework;

public sealed class EffectsTests : IDisposable
{
    private const float Width = 200f;
    private const float Height = 50f;

    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the settings from
    /// before this test replaced them.
    /// </summary>
    private readonly ILogSink previousSink = EngineLog.Sink;
    private readonly bool previousEnabled = EngineLog.Enabled;
    private HeadlessHost host;

    public EffectsTests()
    {
        EngineLog.Sink = Logs;
        EngineLog.Enabled = true;
        host = new HeadlessHost(640, 1120);
    }

    private MemoryLogSink Logs { get; } = new();

    public void Dispose()
    {
        // The fade theory ends with a time scale of 0, so it is put back to 1 while the host still
        // exists.
        Time.TimeScale = 1f;
        host.Dispose();
        EngineLog.Sink = previousSink;
        EngineLog.Enabled = previousEnabled;
    }

    // One 200 x 50 quad around its centre, u over 0.25..0.75 as from a sprite in an atlas.
    private static VertexHelper Quad(float width = Width, float height = Height)
    {
        var vh = new VertexHelper();
        float x0 = -width / 2, x1 = width / 2, y0 = -height / 2, y1 = height / 2;
        UIVertex V(float x, float y, float u, float v) => new() { Position = new Vector3(x, y, 0f), Uv0 = new Vector4(u, v, 0f, 0f), Color = new Color32(10, 20, 30, 255) };
        var bl = V(x0, y0, 0.25f, 0f);
        var tl = V(x0, y1, 0.25f, 1f);
        var tr = V(x1, y1, 0.75f, 1f);
        var br = V(x1, y0, 0.75f, 0f);
        // The tests rely on this order within each six vertices: 0 and 5 are bottom left, 1 top
        // left, 2 and 3 top right, 4 bottom right.
        foreach (var v in new[] { bl, tl, tr, tr, br, bl })
        {
            vh.AddVert(v);
        }
        return vh;
    }

    private static CurveImage Curve(int divide, float radius, float outer, float height = Height)
    {
        // The rect keeps the full width even when a test passes a narrower quad, so mesh width and
        // rect width can differ.
        var go = new GameObject("curve", typeof(RectTransform));
        ((RectTransform)go.Transform).SizeDelta = new Vector2(Width, height);
        var curve = go.AddComponent<CurveImage>();
        curve._divide = divide;
        curve._radius = radius;
        curve._outerLength = outer;
        return curve;
    }

    private static List<UIVertex> Bend(CurveImage curve, VertexHelper vh)
    {
        // ModifyMesh changes the helper in place; the result is then copied out as a flat list of
        // triangles.
        curve.ModifyMesh(vh);
        var result = new List<UIVertex>();
        vh.GetUIVertexStream(result);
        return result;
    }

    /// <summary>
    /// The count is (divide + 1) x 6, so 10 gives 11 strips and 66 vertices. Values below one
    /// return the six vertices they were given.
    /// </summary>
    [Theory]
    [InlineData(10, 66)]
    [InlineData(1, 12)]
    [InlineData(3, 24)]
    [InlineData(0, 6)]
    [InlineData(-2, 6)]
    public void The_image_is_cut_into_one_strip_more_than_divide_and_below_one_is_left_alone(int divide, int vertices)
    {
        var before = new List<UIVertex>();
        var vh = Quad();
        vh.GetUIVertexStream(before);

        var after = Bend(Curve(divide, 100f, 10f), vh);

        Assert.Equal(vertices, after.Count);
        if (divide < 1)
        {
            // A divide of 0 would also give six vertices by the formula, so only comparing the
            // vertices shows that the mesh was left alone.
            Assert.Equal(before, after);
        }
    }

    [Fact]
    public void Flat_strips_lie_side_by_side_each_over_its_own_slice_of_the_picture()
    {
        var strips = Bend(Curve(3, 100f, 0f), Quad());

        for (var s = 0; s < 4; s++)
        {
            var q = strips.GetRange(s * 6, 6);
            // Four strips share 200 units and a u range of 0.5. Strip 1 therefore runs from x -50
            // to 0 and from u 0.375 to 0.5.
            float left = -100f + (50f * s), right = left + 50f;
            float uLeft = 0.25f + (0.125f * s), uRight = uLeft + 0.125f;
            foreach (var i in new[] { 0, 1, 5 })
            {
                Assert.Equal(left, q[i].Position.X, 3);
                Assert.Equal(uLeft, q[i].Uv0.X, 5);
            }
            foreach (var i in new[] { 2, 3, 4 })
            {
                Assert.Equal(right, q[i].Position.X, 3);
                Assert.Equal(uRight, q[i].Uv0.X, 5);
            }
            // No arc: heights stay, and only x, y and u move.
            Assert.All(new[] { 0, 4, 5 }, i => Assert.Equal(-25f, q[i].Position.Y, 3));
            Assert.All(new[] { 1, 2, 3 }, i => Assert.Equal(25f, q[i].Position.Y, 3));
            Assert.All(q, v => Assert.Equal(new Color32(10, 20, 30, 255), v.Color));
        }
    }

    [Theory]
    [InlineData(1f, 10f)]
    [InlineData(100f, 10f)]
    [InlineData(300f, 40f)]
    public void The_edges_drop_and_fan_out_by_the_angle_of_half_the_span(float radius, float outer)
    {
        // With radius 100 and outer length 10 the edge angle is 95 degrees. The bottom corners
        // drop 100 x (1 - sin 95°) = 0.38, the top ones 150 x 0.0038 = 0.57, and the top corners
        // move outwards by 50 x |cos 95°| = 4.36.
        var strips = Bend(Curve(10, radius, outer), Quad());
        var edge = (90f + (outer / 2f)) * MathF.PI / 180f;
        var drop = radius * (1f - MathF.Sin(edge));
        var topRadius = radius + Height;
        var topDrop = topRadius * (1f - MathF.Sin(edge));
        var fan = Height * MathF.Abs(MathF.Cos(edge));
        // Start of the last strip, 66 - 6 = 60; adding 4 gives its bottom right corner and adding
        // 2 its top right.
        var last = strips.Count - 6;

        Assert.Equal(-25f - drop, strips[0].Position.Y, 3);
        Assert.Equal(-25f - drop, strips[last + 4].Position.Y, 3);
        Assert.Equal(-100f - fan, strips[1].Position.X, 3);
        Assert.Equal(100f + fan, strips[last + 2].Position.X, 3);
        Assert.Equal(25f - topDrop, strips[1].Position.Y, 3);
        Assert.Equal(25f - topDrop, strips[last + 2].Position.Y, 3);
        // The middle of the arch sits highest: the strip edges rise towards the centre and fall after it.
        var bottoms = Enumerable.Range(0, 11).Select(s => strips[s * 6].Position.Y).ToArray();
        Assert.True(bottoms[5] > bottoms[0] && bottoms[5] > bottoms[10]);
        // Entry s is the left edge of strip s, at s / 11 of the width. Entries 1 and 10 therefore
        // mirror each other, while entry 0 mirrors the right edge of the last strip, which is not
        // in this array.
        Assert.Equal(bottoms[1], bottoms[10], 3);
    }

    [Fact]
    public void An_image_without_width_puts_every_vertex_on_its_left_edge_with_the_smallest_u()
    {
        var strips = Bend(Curve(4, 10f, 10f), Quad(width: 0f));

        Assert.Equal(30, strips.Count);
        Assert.All(strips, v => Assert.Equal(0.25f, v.Uv0.X));
        // Only bottom vertices are checked for x, because the arc can push the top ones sideways
        // even when the quad has no width.
        Assert.All(strips.Where((_, i) => i % 6 is 0 or 4 or 5), v => Assert.Equal(0f, v.Position.X, 4));
    }

    [Fact]
    public void Rebuilding_the_bent_mesh_every_frame_allocates_nothing()
    {
        var curve = Curve(10, 100f, 10f);
        var vh = Quad();
        var source = new List<UIVertex>();
        vh.GetUIVertexStream(source);
        void Rebuild()
        {
            // The bent mesh must be replaced by the flat source each time; otherwise the next pass
            // would cut the strips again and the vertex count would grow.
            vh.Clear();
            vh.AddUIVertexTriangleStream(source);
            curve.ModifyMesh(vh);
        }
        // Warm-up runs let buffers reach their full size before the allocation counter is read.
        Rebuild();
        Rebuild();

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Rebuild();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(66, vh.CurrentVertCount);
    }

    /// <summary>
    /// The point is (2 cos 90°, 2 sin 90°). In floating point the cosine is not exactly 0, hence
    /// the tolerance.
    /// </summary>
    [Fact]
    public void The_circle_point_is_at_the_angle_in_degrees() =>
        Assert.Equal(new Vector2(0f, 2f), CurveImage.GetCirclePosition(90f, 2f), new Vector2Tolerance(1e-5f));

    private sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    /// <summary>
    /// Columns are component, first alpha, change per frame, frames that set an alpha, and last
    /// alpha. The first of those frames sets the start value, so 51 frames make 50 steps: 1 - 50 x
    /// 0.02 = 0. Spritefadein05 stops at 1 - 24 x 0.04 = 0.04.
    /// </summary>
    public static TheoryData<string, float, float, int, float> Fades => new()
    {
        { nameof(ImageFadein), 1f, -0.02f, 51, 0f },
        { nameof(Spritefadein), 1f, -0.02f, 51, 0f },
        { nameof(Spritefadein05), 1f, -0.04f, 25, 0.04f },
        { nameof(ImageFadeout), 0f, 0.01f, 101, 1f },
        { nameof(SpriteFadeout), 0f, 0.01f, 101, 1f },
    };

    private static (GameObject Go, Func<Color> Read) Target(bool image)
    {
        // An alpha of 0.3 matches no fade's first value, so the first reading proves that the fade
        // set its own. The delegate hides whether an image or a sprite is read.
        var start = new Color(0.2f, 0.4f, 0.6f, 0.3f);
        if (image)
        {
            var go = new GameObject("image", typeof(RectTransform));
            var img = go.AddComponent<Image>();
            img.Color = start;
            return (go, () => img.Color);
        }
        var sgo = new GameObject("sprite");
        var sprite = sgo.AddComponent<SpriteRenderer>();
        sprite.Color = start;
        return (sgo, () => sprite.Color);
    }

    /// <summary>
    /// The last arm takes every name not listed, so a new row in Fades needs its own arm or it
    /// would run SpriteFadeout instead.
    /// </summary>
    private static FixedStepFade AddFade(GameObject go, string name) => name switch
    {
        nameof(ImageFadein) => go.AddComponent<ImageFadein>(),
        nameof(ImageFadeout) => go.AddComponent<ImageFadeout>(),
        nameof(Spritefadein) => go.AddComponent<Spritefadein>(),
        nameof(Spritefadein05) => go.AddComponent<Spritefadein05>(),
        _ => go.AddComponent<SpriteFadeout>(),
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_applies_a_fixed_step_each_frame_keeps_its_colour_and_removes_itself(string name, float first, float step, int applied, float last)
    {
        foreach (var timeScale in new[] { 1f, 0f })
        {
            Time.TimeScale = timeScale;
            var (go, read) = Target(name.StartsWith("Image", StringComparison.Ordinal));
            var fade = AddFade(go, name);
            var alphas = new List<float>();
            var frames = 0;
            // The limit of 200 frames makes a fade that never removes itself fail on the frame
            // count instead of hanging the run.
            while (fade.IsAlive() && frames < 200)
            {
                host.Step();
                frames++;
                alphas.Add(read().A);
            }

            // Frames, not time: the same count whether or not game time runs.
            Assert.Equal(applied + 1, frames);
            Assert.Equal(first, alphas[0], 5);
            Assert.Equal(first + step, alphas[1], 5);
            Assert.Equal(last, alphas[applied - 1], 3);
            // The additional last frame only removes the component and leaves the alpha as it was.
            Assert.Equal(alphas[applied - 1], alphas[applied]);
            var c = read();
            Assert.Equal((0.2f, 0.4f, 0.6f), (c.R, c.G, c.B));
            EngineObject.Destroy(go);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_without_the_colour_it_drives_says_so_and_stops(bool onImage)
    {
        var go = new GameObject("bare");
        FixedStepFade fade = onImage ? go.AddComponent<ImageFadein>() : go.AddComponent<SpriteFadeout>();

        host.RunFrames(3);

        Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"bare\" has no", StringComparison.Ordinal));
        Assert.False(fade.Enabled);
        // The alpha still has its start value, 1 for a fade-in and 0 for a fade-out, so no step
        // ran without a target.
        Assert.Equal(onImage ? 1f : 0f, fade.alfa);
    }
}
