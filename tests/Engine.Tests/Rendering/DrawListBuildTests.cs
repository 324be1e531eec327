/*
 * Checks the list of draw commands built for each frame: which objects are in it, in what order,
 * and with what geometry. Tests set up a scene, step the host and read the frame's list, where
 * earlier commands are drawn beneath later ones. Ordering tests go through DrawnOwners, which
 * reduces the list to object names; geometry tests map corners of the unit square through a
 * command's transform. The last test calls the builder directly with its own list to measure
 * allocation and time.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.Rendering;

public sealed class DrawListBuildTests : IDisposable
{
    private readonly HeadlessHost host = new(640, 1120);

    public void Dispose() => host.Dispose();

    private string[] DrawnOwners()
    {
        // Stepping rebuilds the list, so each call sees the scene as it stands now, with changes
        // and destructions since the previous call.
        host.Step();
        var names = new List<string>();
        foreach (var command in host.World.Rendering.FrameList.Commands)
        {
            // Keeps the kinds that draw something for an object and passes over the rest. An
            // object with several commands would be named once for each.
            if (command.Kind is DrawCommandKind.Quad or DrawCommandKind.Text or DrawCommandKind.Mesh)
            {
                names.Add(command.Owner!.Name);
            }
        }
        return [.. names];
    }

    [Fact]
    public void SpritesAndCanvasesSortTogetherByLayerThenOrder()
    {
        // The names run from back to front. The layer outranks the order: 100 in "Back" is drawn
        // first and -5 in "Front" last.
        SortingLayer.Define("Back", "Default", "Front");
        MainCamera();
        var sprite = SolidSprite(10, Color.Red);
        SpriteAt("front layer, order -5", new Vector2(0, 0), sprite, order: -5, layer: "Front");
        SpriteAt("default 3", new Vector2(0, 0), sprite, order: 3);
        SpriteAt("back 100", new Vector2(0, 0), sprite, order: 100, layer: "Back");
        SpriteAt("default -1", new Vector2(0, 0), sprite, order: -1);
        // A canvas sorts among the sprites by its own order: 1 falls between the sprites of -1 and
        // 3, and its images go with it.
        var low = RootCanvas("canvas 1", order: 1);
        ImageAt("ui in canvas 1", low.Transform, Vector2.Zero, new Vector2(20, 20));
        var high = RootCanvas("canvas 5", order: 5);
        ImageAt("ui a in canvas 5", high.Transform, Vector2.Zero, new Vector2(20, 20));
        ImageAt("ui b in canvas 5", high.Transform, Vector2.Zero, new Vector2(20, 20));

        Assert.Equal(
            ["back 100", "default -1", "ui in canvas 1", "default 3", "ui a in canvas 5", "ui b in canvas 5", "front layer, order -5"],
            DrawnOwners());
    }

    [Fact]
    public void TiesFallToFartherZFirstThenCreationOrder()
    {
        MainCamera();
        var sprite = SolidSprite(10, Color.Red);
        // The order is equal throughout, so z decides: 5 is farthest and drawn first, -1 is
        // nearest and drawn last. The two at z 0 keep the order they were made in.
        SpriteAt("near", Vector2.Zero, sprite, z: -1f);
        SpriteAt("first made", Vector2.Zero, sprite);
        SpriteAt("far", Vector2.Zero, sprite, z: 5f);
        SpriteAt("second made", Vector2.Zero, sprite);

        Assert.Equal(["far", "first made", "second made", "near"], DrawnOwners());
    }

    [Fact]
    public void AChangedOrderLayerOrDepthIsSortedAgainNextFrame()
    {
        SortingLayer.Define("Default", "Front");
        MainCamera();
        var sprite = SolidSprite(10, Color.Red);
        var a = SpriteAt("a", Vector2.Zero, sprite, order: 1);
        var b = SpriteAt("b", Vector2.Zero, sprite, order: 2);
        var c = SpriteAt("c", Vector2.Zero, sprite, order: 3);
        Assert.Equal(["a", "b", "c"], DrawnOwners());
        // Each step changes one sort key after a frame has been drawn, so an order kept from the
        // previous frame would show up as a wrong list. Here a goes from 1 to 5 and passes b and
        // c.
        a.SortingOrder = 5;
        Assert.Equal(["b", "c", "a"], DrawnOwners());
        // The layer now puts b last although its order, 2, is the lowest of the three.
        b.SortingLayerName = "Front";
        Assert.Equal(["c", "a", "b"], DrawnOwners());
        c.SortingOrder = 5;
        // c now ties with a at order 5. By creation a would come first, so c leading shows that
        // the greater z was used.
        c.Transform.Position = new Vector3(0, 0, 1);
        Assert.Equal(["c", "a", "b"], DrawnOwners());
        // At z -1 c is nearer than a, which swaps the two while b stays last in its layer.
        c.Transform.Position = new Vector3(0, 0, -1);
        Assert.Equal(["a", "c", "b"], DrawnOwners());
        var d = SpriteAt("d", Vector2.Zero, sprite, order: -1);
        // One object is added and another destroyed before the same frame: d must enter at the
        // front and a must be gone.
        EngineObject.Destroy(a.GameObject);
        Assert.Equal(["d", "c", "b"], DrawnOwners());
    }

    [Fact]
    public void ImmediateBoxesAndLabelsGoOnTopForOneFrame()
    {
        // The view is 1120 units high, so 560 pixels make each pixel two units, and a mix-up of
        // pixels and units would show.
        host.Resize(320, 560);
        MainCamera();
        // Even order 1000 stays beneath the immediate box and label.
        SpriteAt("sprite", Vector2.Zero, SolidSprite(10, Color.Red), order: 1000);
        ImmediateGui.Box(new RectF(5, 5, 310, 80));
        ImmediateGui.Label(new RectF(10, 5, 1000, 200), "Currently allocated\t\t\t12mb");
        host.Step();
        var commands = host.World.Rendering.FrameList.Commands.ToArray();
        Assert.Equal([DrawCommandKind.Quad, DrawCommandKind.Quad, DrawCommandKind.Text], commands.Select(c => c.Kind).ToArray());
        // Screen pixels from the top-left, two world units a pixel: the box's top-left is world (-310, 550).
        var box = commands[1];
        // The bottom edge is at pixel 5 + 80 = 85, and 560 - 2 x 85 = 390. The right edge is at
        // pixel 315, and 2 x 315 - 320 = 310.
        Assert.Equal(new Vector2(-310, 390), Vector2.Transform(Vector2.Zero, box.Transform));
        Assert.Equal(new Vector2(310, 550), Vector2.Transform(Vector2.One, box.Transform));
        var label = commands[2];
        Assert.Equal(TextAlignment.UpperLeft, label.Alignment);
        // The font size is in pixels too, so it doubles along with the rest.
        Assert.Equal(ImmediateGui.FontSize * 2f, label.FontSize);
        // (0, 1) is the top-left corner of the unit square: x is 2 x 10 - 320 = -300, y is 560 - 2
        // x 5 = 550.
        Assert.Equal(new Vector2(-300, 550), Vector2.Transform(new Vector2(0, 1), label.Transform));

        // Immediate items last for one frame: with no new calls, the sprite's quad is the one
        // command left.
        host.Step();
        Assert.Equal(1, host.World.Rendering.FrameList.Count);
    }

    [Fact]
    public void UiDrawsInHierarchyOrderParentsBeforeChildren()
    {
        MainCamera();
        var canvas = RootCanvas("canvas");
        var panel = ImageAt("panel", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        ImageAt("panel child", panel.Transform, Vector2.Zero, new Vector2(50, 50));
        var late = ImageAt("later sibling", canvas.Transform, Vector2.Zero, new Vector2(20, 20));
        // Made last but moved to the front of the sibling list, so it must be drawn first: sibling
        // position counts, not creation.
        ImageAt("earlier sibling", canvas.Transform, Vector2.Zero, new Vector2(20, 20)).Transform.SetAsFirstSibling();
        var label = new GameObject("label", typeof(RectTransform));
        label.Transform.SetParent(late.Transform, worldPositionStays: false);
        // Text follows the same hierarchy order as images, so the label is drawn right after its
        // parent.
        label.AddComponent<Text>().Value = "hi";

        Assert.Equal(["earlier sibling", "panel", "panel child", "later sibling", "label"], DrawnOwners());
    }

    [Fact]
    public void HiddenThingsAreLeftOut()
    {
        MainCamera();
        var sprite = SolidSprite(10, Color.Red);
        SpriteAt("shown", Vector2.Zero, sprite);
        SpriteAt("disabled", Vector2.Zero, sprite).Enabled = false;
        SpriteAt("inactive", Vector2.Zero, sprite).GameObject.SetActive(false);
        // Fully transparent colour leaves no command at all, rather than an invisible quad.
        SpriteAt("transparent", Vector2.Zero, sprite).Color = Color.White.WithAlpha(0f);
        SpriteAt("no sprite", Vector2.Zero, sprite).Sprite = null;
        // The view reaches 320 to each side, and the sprite's left edge is at 400 - 5 = 395, so it
        // is culled.
        SpriteAt("off screen", new Vector2(400, 0), sprite);
        var destroyed = SpriteAt("destroyed", Vector2.Zero, sprite);
        // Destroyed before its first frame, so it must not appear even once.
        EngineObject.Destroy(destroyed.GameObject);
        var canvas = RootCanvas("canvas");
        ImageAt("image shown", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        ImageAt("image disabled", canvas.Transform, Vector2.Zero, new Vector2(10, 10)).Enabled = false;
        ImageAt("image inactive", canvas.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject.SetActive(false);
        var hiddenParent = ImageAt("hidden parent", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        // Active in itself, but hidden through its inactive parent.
        ImageAt("child of hidden", hiddenParent.Transform, Vector2.Zero, new Vector2(10, 10));
        hiddenParent.GameObject.SetActive(false);
        var disabledCanvas = RootCanvas("disabled canvas", order: 9);
        ImageAt("on disabled canvas", disabledCanvas.Transform, Vector2.Zero, new Vector2(10, 10));
        disabledCanvas.Enabled = false;

        Assert.Equal(["shown", "image shown"], DrawnOwners());
    }

    [Fact]
    public void ANestedCanvasThatOverridesSortingDrawsInItsOwnTurn()
    {
        MainCamera();
        var root = RootCanvas("root", order: 0);
        var nested = new GameObject("nested", typeof(RectTransform));
        nested.Transform.SetParent(root.Transform, worldPositionStays: false);
        var nestedCanvas = nested.AddComponent<Canvas>();
        // With the override, the canvas takes its place by order 10, after the sprite of order 5,
        // instead of drawing within its root.
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 10;
        ImageAt("in nested", nested.Transform, Vector2.Zero, new Vector2(10, 10));
        ImageAt("in root", root.Transform, Vector2.Zero, new Vector2(10, 10));
        SpriteAt("sprite 5", Vector2.Zero, SolidSprite(10, Color.Red), order: 5);

        Assert.Equal(["in root", "sprite 5", "in nested"], DrawnOwners());
        // Without the override, order 10 no longer counts. The nested canvas returns to its place
        // in the root's hierarchy, where it is the earlier sibling, so its image comes before "in
        // root".
        nestedCanvas.OverrideSorting = false;
        Assert.Equal(["in nested", "in root", "sprite 5"], DrawnOwners());
    }

    [Fact]
    public void TheViewFollowsTheMainCamera()
    {
        // Made first, so picking the first camera found would choose this one instead of the one
        // from MainCamera.
        var other = new GameObject("other camera").AddComponent<Camera>();
        other.OrthographicSize = 100f;
        var main = MainCamera(orthographicSize: 700f, position: new Vector2(30, -40));
        main.BackgroundColor = Color.Blue;
        host.Step();
        var list = host.World.Rendering.FrameList;
        Assert.Equal(new Vector2(30, -40), list.ViewCenter);
        // The orthographic size is half the view's height, so 700 gives 1400.
        Assert.Equal(1400f, list.ViewHeight);
        Assert.Equal(Color.Blue, list.ClearColor);
        Assert.Same(main, Camera.Main);
        // Once the tag is taken away, Camera.Main falls back to the remaining untagged camera
        // instead of returning null.
        main.GameObject.Tag = "Untagged";
        Assert.Same(other, Camera.Main);
    }

    [Fact]
    public void SpriteQuadsMapTheUnitSquareOntoTheSpriteWithFlipsAboutThePivot()
    {
        MainCamera();
        var texture = Solid(40, 20, Color.White);
        // At 2 pixels a unit the sprite is 20 x 10 units. The pivot at a quarter of the width puts
        // it from -5 to 15 on x and from 0 to 10 on y.
        var sprite = Sprite.Create(texture, new RectF(0, 0, 40, 20), new Vector2(0.25f, 0f), pixelsPerUnit: 2f);
        var renderer = SpriteAt("s", new Vector2(100, 50), sprite);
        // Doubling gives x -10 to 30 and y 0 to 20 around the pivot at (100, 50), so corners at
        // (90, 50) and (130, 70). The z scale of 0 must not affect the quad.
        renderer.Transform.LocalScale = new Vector3(2, 2, 0);
        host.Step();
        var quad = host.World.Rendering.FrameList[0];
        Assert.Equal(new Vector2(90, 50), Vector2.Transform(Vector2.Zero, quad.Transform));
        Assert.Equal(new Vector2(130, 70), Vector2.Transform(Vector2.One, quad.Transform));
        Assert.Equal(new RectF(0, 0, 40, 20), quad.Source);

        // Mirroring about the pivot at x 100 turns 90 into 110 and 130 into 70. The flip is in the
        // transform, as the unit square's left corner now lands on the right.
        renderer.FlipX = true;
        host.Step();
        quad = host.World.Rendering.FrameList[0];
        Assert.Equal(new Vector2(110, 50), Vector2.Transform(Vector2.Zero, quad.Transform));
        Assert.Equal(new Vector2(70, 70), Vector2.Transform(Vector2.One, quad.Transform));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsCornersAndStretchesTheRest()
    {
        MainCamera();
        var texture = Solid(30, 30, Color.White);
        var sprite = Sprite.Create(texture, new RectF(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 1f, border: new Vector4(10, 10, 10, 10));
        var renderer = SpriteAt("panel", Vector2.Zero, sprite);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        // Centred on the origin, this size spans x -50 to 50 and y -20 to 20.
        renderer.Size = new Vector2(100, 40);
        host.Step();
        var quads = host.World.Rendering.FrameList.Commands.ToArray();
        Assert.Equal(9, quads.Length);
        // The corner keeps its 10 x 10 size. The quads run from the bottom-left, so index 0 is
        // this corner and index 4 the centre.
        var bottomLeft = quads[0];
        Assert.Equal(new RectF(0, 0, 10, 10), bottomLeft.Source);
        Assert.Equal(new Vector2(-50, -20), Vector2.Transform(Vector2.Zero, bottomLeft.Transform));
        Assert.Equal(new Vector2(-40, -10), Vector2.Transform(Vector2.One, bottomLeft.Transform));
        // The middle 10 x 10 of the texture fills what the borders leave, 100 - 20 by 40 - 20, so
        // it is stretched to 80 x 20.
        var centre = quads[4];
        Assert.Equal(new RectF(10, 10, 10, 10), centre.Source);
        Assert.Equal(new Vector2(-40, -10), Vector2.Transform(Vector2.Zero, centre.Transform));
        Assert.Equal(new Vector2(40, 10), Vector2.Transform(Vector2.One, centre.Transform));
    }

    [Fact]
    public void BuildingAFrameOfTwoThousandSpritesAllocatesNothingOnceWarm()
    {
        MainCamera();
        var sprite = SolidSprite(4, Color.Red);
        // A fixed seed repeats the same scene on each run of a given runtime.
        var random = new Random(7);
        for (var i = 0; i < 2000; i++)
        {
            // These ranges stay inside the view's 320 by 560 half extents, so no sprite is culled
            // and the count can be exactly 2000.
            SpriteAt("s" + i, new Vector2(random.Next(-300, 300), random.Next(-500, 500)), sprite, order: random.Next(0, 20));
        }
        var rendering = host.World.Rendering;
        var list = new DrawList();
        // Warm-up rounds let the list and the builder's buffers grow to their full size before
        // allocation is measured.
        for (var i = 0; i < 5; i++)
        {
            list.Clear();
            rendering.Build(list, Camera.Main, 640, 1120);
        }
        var watch = new System.Diagnostics.Stopwatch();
        // The stopwatch is created before this reading so that its own allocation is not counted.
        // The counter covers this thread alone, so other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        const int rounds = 20;
        for (var i = 0; i < rounds; i++)
        {
            // Building adds to the list, so it has to be cleared each round or the final count
            // would pass 2000.
            list.Clear();
            rendering.Build(list, Camera.Main, 640, 1120);
        }
        watch.Stop();
        // A single allocation in any of the 20 rounds makes the difference positive and fails the
        // test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2000, list.Count);
        // A loose bound: the aim is far below a millisecond; this only catches a gross regression on a slow machine.
        Assert.True(watch.Elapsed.TotalMilliseconds / rounds < 10, $"{watch.Elapsed.TotalMilliseconds / rounds:0.000} ms per build");
    }
}
