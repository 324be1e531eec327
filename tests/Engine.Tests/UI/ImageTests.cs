/*
 * Checks what an image puts into the frame: its size, quads, sliced pieces and meshes changed by
 * effects. The constructor sets up a camera and a canvas, and a test adds images and calls Frame,
 * which steps the host once and returns that frame's draw commands. Positions are checked by
 * passing the unit square's corners through a command's transform, where (0, 0) is the lower left
 * and (1, 1) the upper right. Two small effects at the end serve the mesh tests.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost host = new(640, 1120);
    private readonly Canvas canvas;

    public ImageTests()
    {
        MainCamera();
        canvas = RootCanvas("canvas");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The commands are copied to an array, so a result can still be read after a later frame.
    /// </summary>
    private DrawCommand[] Frame()
    {
        host.Step();
        return host.World.Rendering.FrameList.Commands.ToArray();
    }

    [Fact]
    public void NativeSizeIsTheSpritesPixelsOverItsDensity()
    {
        var sprite = Sprite.Create(Solid(120, 50, Color.White), new RectF(0, 0, 120, 50), new Vector2(0.5f, 0.5f), pixelsPerUnit: 2f);
        var image = ImageAt("icon", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        // Moves one anchor so that the check on the final Size does not rest on the default
        // anchors.
        image.RectTransform!.AnchorMin = Vector2.Zero;
        image.Sprite = sprite;
        image.SetNativeSize();
        // 120 x 50 pixels at 2 pixels per unit make 60 x 25 units.
        Assert.Equal(new Vector2(60, 25), image.RectTransform.Size);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        var sprite = Sprite.Create(Solid(20, 10, Color.White), new RectF(0, 0, 20, 10), new Vector2(0.5f, 0.5f), 1f);
        var image = ImageAt("thumb", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        image.Sprite = sprite;
        image.PreserveAspect = true;
        var quad = Assert.Single(Frame());
        // A 2:1 sprite in a 100 x 100 rectangle is limited by the width, so it is drawn 100 x 50
        // around the centre.
        Assert.Equal(new Vector2(-50, -25), Vector2.Transform(Vector2.Zero, quad.Transform));
        Assert.Equal(new Vector2(50, 25), Vector2.Transform(Vector2.One, quad.Transform));
        Assert.Same(sprite.Texture, quad.Texture);
    }

    [Fact]
    public void AnImageWithoutASpriteIsASolidQuadInItsColour()
    {
        ImageAt("backdrop", canvas.Transform, Vector2.Zero, new Vector2(640, 1120), new Color(0, 0, 0, 0.5f));
        var quad = Assert.Single(Frame());
        Assert.Null(quad.Texture);
        Assert.Equal(new Color(0, 0, 0, 0.5f), quad.Color);
    }

    [Fact]
    public void ASlicedImageDrawsNinePieces()
    {
        var sprite = Sprite.Create(Solid(30, 30, Color.White), new RectF(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 1f, border: new Vector4(10, 10, 10, 10));
        var image = ImageAt("button", canvas.Transform, Vector2.Zero, new Vector2(200, 60));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        Assert.Equal(9, Frame().Length);

        // Smaller than its borders: the corners shrink evenly and the middle pieces vanish.
        image.RectTransform!.SizeDelta = new Vector2(10, 10);
        var pieces = Frame();
        Assert.Equal(4, pieces.Length);
        Assert.Equal(new Vector2(-5, -5), Vector2.Transform(Vector2.Zero, pieces[0].Transform));
        Assert.Equal(new Vector2(0, 0), Vector2.Transform(Vector2.One, pieces[0].Transform));
    }

    [Fact]
    public void AMeshEffectRewritesTheVerticesThatAreDrawn()
    {
        var texture = Solid(64, 64, Color.White);
        // The sprite covers pixels 16 to 48 of a 64 pixel wide texture, hence U values of 0.25 and
        // 0.75 below.
        var sprite = Sprite.Create(texture, new RectF(16, 0, 32, 64), new Vector2(0.5f, 0.5f), 1f);
        var image = ImageAt("curved", canvas.Transform, new Vector2(100, 0), new Vector2(40, 20), new Color(1, 0, 0, 1));
        image.Sprite = sprite;
        var effect = image.GameObject.AddComponent<RecordingEffect>();

        var mesh = Assert.Single(Frame());
        Assert.Equal(DrawCommandKind.Mesh, mesh.Kind);
        var seen = effect.Seen!;
        // Two triangles of three vertices, with the shared corners repeated. The effect sees them
        // relative to the image, so the image's offset of 100 is missing from these positions.
        Assert.Equal(6, seen.Count);
        Assert.Equal(
            [new(-20, -10, 0), new(-20, 10, 0), new(20, 10, 0), new(20, 10, 0), new(20, -10, 0), new(-20, -10, 0)],
            seen.Select(v => v.Position).ToArray());
        Assert.Equal([0.25f, 0.25f, 0.75f, 0.75f, 0.75f, 0.25f], seen.Select(v => v.Uv0.X).ToArray());
        Assert.All(seen, v => Assert.Equal(new Color32(255, 0, 0, 255), v.Color));

        // The effect doubled the quad and lifted the copy by 5 units: twelve vertices in world space.
        var vertices = host.World.Rendering.FrameList.Vertices.Slice(mesh.VertexStart, mesh.VertexCount).ToArray();
        Assert.Equal(12, vertices.Length);
        // The left edge is now in world space: 100 - 20 = 80. Vertex 6 is the first of the raised
        // copies, at -10 + 5 = -5.
        Assert.Equal(new Vector2(80, -10), vertices[0].Position);
        Assert.Equal(new Vector2(80, -5), vertices[6].Position);
        Assert.Same(texture, mesh.Texture);

        // With the effect off, the image goes back to an ordinary quad.
        effect.Enabled = false;
        Assert.Equal(DrawCommandKind.Quad, Assert.Single(Frame()).Kind);
    }

    [Fact]
    public void AFailingEffectIsLoggedAndTheFrameGoesOn()
    {
        var sink = new MemoryLogSink();
        var previous = EngineLog.Sink;
        // The sink is static and shared with other tests, so the old one is put back in the
        // finally block even when an assertion fails.
        EngineLog.Sink = sink;
        try
        {
            var image = ImageAt("broken", canvas.Transform, Vector2.Zero, new Vector2(40, 20));
            image.GameObject.AddComponent<ThrowingEffect>();
            ImageAt("after", canvas.Transform, Vector2.Zero, new Vector2(40, 20));
            var frame = Frame();
            // The image with the failing effect is still drawn, and the one behind it in the order
            // is not lost.
            Assert.Equal(["broken", "after"], frame.Select(c => c.Owner!.Name).ToArray());
            Assert.True(sink.Contains("ModifyMesh"));
        }
        finally
        {
            EngineLog.Sink = previous;
        }
    }

    private sealed class RecordingEffect : BaseMeshEffect
    {
        private readonly List<UIVertex> list = [];

        public List<UIVertex>? Seen { get; private set; }

        public override void ModifyMesh(VertexHelper vh)
        {
            vh.GetUIVertexStream(list);
            // A separate snapshot, taken before the loop adds to the list, so the test sees the
            // vertices as they arrived.
            Seen = [.. list];
            // The bound is fixed at the six original vertices; using list.Count would never end,
            // as the loop grows the list.
            for (var i = 0; i < 6; i++)
            {
                var copy = list[i];
                copy.Position.Y += 5;
                list.Add(copy);
            }
            // The helper still holds the original quad, so without clearing it the mesh would
            // contain those vertices as well as the twelve added next.
            vh.Clear();
            vh.AddUIVertexTriangleStream(list);
        }
    }

    private sealed class ThrowingEffect : BaseMeshEffect
    {
        public override void ModifyMesh(VertexHelper vh) => throw new InvalidOperationException("bent too far");
    }
}
