/*
 * Checks which UI images and 2D colliders lie under a point and in what order they are reported.
 * Most checks are a table: a named scene builds its objects and returns a world point, the theory
 * turns that into a screen pixel, casts, and compares the names of the hits, front to back, with
 * the matching row of expected names. The remaining tests cover the screen to world conversion,
 * casting without a camera, direct collider queries and the shapes colliders take from sprites.
 * The constructor sets up the host and then the main camera, so both are there before a scene
 * runs.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Input;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Raycasting;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.Raycasting;

/// <summary>A 640 x 1120 screen seen by a camera of size 560 at the origin: screen pixel (320 + x, 560 + y) is world (x, y),
/// and the design-size canvas has a scale of 1.</summary>
public sealed class HitTestingTests : IDisposable
{
    private readonly HeadlessHost host = new(640, 1120);

    public HitTestingTests()
    {
        // Screen casts are converted through Camera.Main; without this camera they would return no
        // hits, as WithoutACameraNothingIsHit shows.
        MainCamera();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Each scene builds its objects and returns the world point to test.</summary>
    private static readonly Dictionary<string, Func<Vector2>> Scenes = new()
    {
        ["front canvas first, last sibling first, then colliders by sorting"] = () =>
        {
            // UI comes before colliders whatever their sorting orders: the images on the canvas of
            // order 0 are still listed ahead of the sprite of order 9.
            var low = RootCanvas("low canvas", order: 0);
            ImageAt("back", low.Transform, Vector2.Zero, new Vector2(100, 100));
            ImageAt("front", low.Transform, Vector2.Zero, new Vector2(100, 100));
            ImageAt("top", RootCanvas("high canvas", order: 3).Transform, Vector2.Zero, new Vector2(100, 100));
            Collide(SpriteAt("sprite low", Vector2.Zero, SolidSprite(50, Color.Red), order: 1));
            Collide(SpriteAt("sprite high", Vector2.Zero, SolidSprite(50, Color.Red), order: 9));
            return new Vector2(10, 10);
        },
        ["a child drawn over its parent is hit first"] = () =>
        {
            var canvas = RootCanvas("canvas");
            var panel = ImageAt("panel", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
            ImageAt("button", panel.Transform, Vector2.Zero, new Vector2(50, 50));
            return Vector2.Zero;
        },
        ["a group that does not block hides its tree from the cast"] = () =>
        {
            var canvas = RootCanvas("canvas");
            ImageAt("behind", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
            var popup = ImageAt("popup", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
            // The group covers its whole subtree, so the popup and its button both drop out and
            // the image behind them, an earlier sibling, is reached.
            popup.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            ImageAt("popup button", popup.Transform, Vector2.Zero, new Vector2(50, 50));
            return Vector2.Zero;
        },
        ["a group ignoring its parents blocks again below a non-blocking one"] = () =>
        {
            var canvas = RootCanvas("canvas");
            var outer = UiObject("outer", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
            outer.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            ImageAt("under outer", outer.Transform, Vector2.Zero, new Vector2(100, 100));
            var inner = ImageAt("inner", outer.Transform, Vector2.Zero, new Vector2(100, 100));
            // Ignoring parent groups cuts the outer group's influence, and this group blocks by
            // default, so "inner" is hit while its sibling "under outer" is not.
            inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
            return Vector2.Zero;
        },
        ["a transparent group still blocks"] = () =>
        {
            var canvas = RootCanvas("canvas");
            // Visibility and blocking are separate: alpha 0 leaves the image as a target, and only
            // BlocksRaycasts takes a group out of the cast.
            ImageAt("faded", canvas.Transform, Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
            return Vector2.Zero;
        },
        ["non-targets, disabled images and inactive objects are skipped"] = () =>
        {
            var canvas = RootCanvas("canvas");
            ImageAt("target", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
            // Each of the following objects would be listed ahead of or beside "target" if its own
            // reason for being skipped were ignored.
            ImageAt("label", canvas.Transform, Vector2.Zero, new Vector2(100, 100)).RaycastTarget = false;
            ImageAt("disabled", canvas.Transform, Vector2.Zero, new Vector2(100, 100)).Enabled = false;
            ImageAt("inactive", canvas.Transform, Vector2.Zero, new Vector2(100, 100)).GameObject.SetActive(false);
            var parent = ImageAt("inactive parent", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
            // This child's own active flag is left alone; it is skipped because its parent is
            // inactive.
            ImageAt("child of inactive", parent.Transform, Vector2.Zero, new Vector2(100, 100));
            parent.GameObject.SetActive(false);
            // Order 5 would put this canvas in front of the first one, so a cast that ignored
            // Enabled would show it at the head of the list.
            var off = RootCanvas("disabled canvas", order: 5);
            ImageAt("on disabled canvas", off.Transform, Vector2.Zero, new Vector2(100, 100));
            off.Enabled = false;
            Collide(SpriteAt("collider inactive", Vector2.Zero, SolidSprite(50, Color.Red))).GameObject.SetActive(false);
            return Vector2.Zero;
        },
        ["disabled colliders are skipped"] = () =>
        {
            Collide(SpriteAt("enabled", Vector2.Zero, SolidSprite(50, Color.Red)));
            // The disabled collider has the higher order, so it would come first if it were
            // considered. Its sprite renderer stays enabled and must not bring it back.
            Collide(SpriteAt("disabled", Vector2.Zero, SolidSprite(50, Color.Red), order: 2)).Enabled = false;
            return Vector2.Zero;
        },
        ["inside a mask's insets the children are hit"] = () =>
        {
            MaskScene();
            // The mask's image spans x from -50 to 50. The left inset of 10 moves the clip edge to
            // -40 and the right inset of -40 moves the other edge out to 90, so -30 is inside both
            // the clip area and the image.
            return new Vector2(-30, 0);
        },
        ["beyond a left inset the children miss but the mask's own image is hit"] = () =>
        {
            MaskScene();
            // -45 lies left of the clip edge at -40, so the child is cut off there, but it is
            // still inside the mask's own image, which its own insets do not clip.
            return new Vector2(-45, 0);
        },
        ["a negative inset widens the mask"] = () =>
        {
            MaskScene();
            // 70 is past the image's edge at 50 but before the widened clip edge at 90, so the
            // child is hit and the mask's image is not.
            return new Vector2(70, 0);
        },
        ["a pressed button with a z scale of 0 is still hit"] = () =>
        {
            var canvas = RootCanvas("canvas");
            // Scaled by 0.9 the image covers x 55 to 145 and y -45 to 45, and the sprite below
            // covers x 75 to 125 and y -25 to 25, so (120, 20) is in both.
            ImageAt("pressed", canvas.Transform, new Vector2(100, 0), new Vector2(100, 100)).Transform.LocalScale = new Vector3(0.9f, 0.9f, 0f);
            Collide(SpriteAt("flat sprite", new Vector2(100, 0), SolidSprite(50, Color.Red))).Transform.LocalScale = new Vector3(1, 1, 0);
            return new Vector2(120, 20);
        },
        ["a transform flattened in the plane is never hit"] = () =>
        {
            var canvas = RootCanvas("canvas");
            // With x or y scaled to 0 the shape has no area and no world point can be mapped back
            // into it, so neither object is hit, even at its own centre.
            ImageAt("flat image", canvas.Transform, Vector2.Zero, new Vector2(100, 100)).Transform.LocalScale = new Vector3(0, 1, 1);
            Collide(SpriteAt("flat sprite", Vector2.Zero, SolidSprite(50, Color.Red))).Transform.LocalScale = new Vector3(1, 0, 1);
            return Vector2.Zero;
        },
        ["colliders of equal sorting: nearer z first, then the later one"] = () =>
        {
            // Smaller z is nearer: -3 leads and 3 comes last. The three at z 0 tie and are listed
            // latest first, the reverse of the order they were made in.
            Collide(SpriteAt("far", Vector2.Zero, SolidSprite(50, Color.Red), z: 3f));
            Collide(SpriteAt("near", Vector2.Zero, SolidSprite(50, Color.Red), z: -3f));
            Collide(SpriteAt("first", Vector2.Zero, SolidSprite(50, Color.Red)));
            Collide(SpriteAt("second", Vector2.Zero, SolidSprite(50, Color.Red)));
            var bare = new GameObject("no renderer");
            // Without a sprite to take a shape from, the size is set by hand. With no renderer to
            // give a sorting order, the collider ranks beside sprites of order 0, and being made
            // last it leads that tie.
            bare.AddComponent<BoxCollider2D>().Size = new Vector2(10, 10);
            return Vector2.Zero;
        },
        ["sorting layers outrank orders for colliders"] = () =>
        {
            // Layers are named from back to front, so order -9 in "Front" beats order 99 in
            // "Back".
            SortingLayer.Define("Back", "Default", "Front");
            Collide(SpriteAt("back 99", Vector2.Zero, SolidSprite(50, Color.Red), order: 99, layer: "Back"));
            Collide(SpriteAt("front -9", Vector2.Zero, SolidSprite(50, Color.Red), order: -9, layer: "Front"));
            return Vector2.Zero;
        },
        ["circle and concave polygon shapes"] = () =>
        {
            var circle = new GameObject("circle");
            // The test point (0, 10) is 10 from this centre, inside the radius of 20.
            circle.AddComponent<CircleCollider2D>().Radius = 20;
            var inCorner = new GameObject("circle far corner");
            // From (-30, -30) to (0, 10) is 30 across and 40 up, a distance of 50, so the radius
            // of 20 does not reach.
            inCorner.Transform.Position = new Vector3(-30, -30, 0);
            inCorner.AddComponent<CircleCollider2D>().Radius = 20;
            var notched = new GameObject("notched");
            // The path cuts a notch from x -10 to 10, open at the top and reaching down to y -10.
            // The point (0, 10) lies in it: inside the polygon's bounds but outside the polygon.
            notched.AddComponent<PolygonCollider2D>().SetPath([new(-50, -50), new(50, -50), new(50, 50), new(10, 50), new(10, -10), new(-10, -10), new(-10, 50), new(-50, 50)]);
            // The same outer corners without the notch do contain the point, which shows that the
            // notch is what makes the other polygon miss.
            var solid = new GameObject("square polygon");
            solid.AddComponent<PolygonCollider2D>().SetPath([new(-50, -50), new(50, -50), new(50, 50), new(-50, 50)]);
            return new Vector2(0, 10);
        },
        ["a nested canvas that sorts on its own is cast in its own turn"] = () =>
        {
            var root = RootCanvas("root", order: 0);
            var nested = UiObject("nested", root.Transform, Vector2.Zero, new Vector2(100, 100));
            var nestedCanvas = nested.AddComponent<Canvas>();
            // Overriding the sorting takes the nested canvas out of its root's order: 10 beats the
            // separate canvas of order 5, which beats the root at 0, although "in root, drawn
            // after" is the later sibling.
            nestedCanvas.OverrideSorting = true;
            nestedCanvas.SortingOrder = 10;
            ImageAt("in nested", nested.Transform, Vector2.Zero, new Vector2(100, 100));
            ImageAt("in root, drawn after", root.Transform, Vector2.Zero, new Vector2(100, 100));
            ImageAt("in a higher canvas", RootCanvas("middle", order: 5).Transform, Vector2.Zero, new Vector2(100, 100));
            return Vector2.Zero;
        },
    };

    /// <summary>
    /// Each name must match a key of Scenes exactly, since the theory looks it up by indexer and an
    /// unknown key throws. A scene with no row here is not run.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "front canvas first, last sibling first, then colliders by sorting", ["top", "front", "back", "sprite high", "sprite low"] },
        { "a child drawn over its parent is hit first", ["button", "panel"] },
        { "a group that does not block hides its tree from the cast", ["behind"] },
        { "a group ignoring its parents blocks again below a non-blocking one", ["inner"] },
        { "a transparent group still blocks", ["faded"] },
        { "non-targets, disabled images and inactive objects are skipped", ["target"] },
        { "disabled colliders are skipped", ["enabled"] },
        { "inside a mask's insets the children are hit", ["masked child", "mask"] },
        { "beyond a left inset the children miss but the mask's own image is hit", ["mask"] },
        { "a negative inset widens the mask", ["masked child"] },
        { "a pressed button with a z scale of 0 is still hit", ["pressed", "flat sprite"] },
        { "a transform flattened in the plane is never hit", [] },
        { "colliders of equal sorting: nearer z first, then the later one", ["near", "no renderer", "second", "first", "far"] },
        { "sorting layers outrank orders for colliders", ["front -9", "back 99"] },
        { "circle and concave polygon shapes", ["square polygon", "circle"] },
        { "a nested canvas that sorts on its own is cast in its own turn", ["in nested", "in a higher canvas", "in root, drawn after"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCastReturnsEveryHitFrontToBack(string scene, string[] expected)
    {
        // The scene's delegate runs here rather than when the static table is built, so its
        // objects are made in this test's own host.
        var world = Scenes[scene]();
        var hits = new List<RaycastHit>();
        Raycaster.RaycastAll(new Vector2(320, 560) + world, hits);
        Assert.Equal(expected, hits.Select(h => h.GameObject.Name).ToArray());
        // IsUI has to agree with the kind of component that was hit: true for a Graphic, false for
        // a collider.
        Assert.All(hits, h => Assert.Equal(h.Source is Graphic, h.IsUI));
        Assert.All(hits, h => Assert.Equal(world, h.WorldPoint));
    }

    [Fact]
    public void ScreenPixelsGoThroughTheMainCameraAndTheCanvasFollowsIt()
    {
        // A ratio other than 1 pixel a unit and a moved camera make a wrong conversion visible,
        // which the 640 x 1120 setup of the other tests could hide.
        host.Resize(1080, 1920);
        var camera = Camera.Main!;
        camera.OrthographicSize = 569f;
        camera.Transform.Position = new Vector3(100, 50, -10);
        var canvas = RootCanvas("canvas");
        var corner = ImageAt("corner", canvas.Transform, Vector2.Zero, new Vector2(40, 40)).RectTransform!;
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        // The anchor is the canvas's top-right corner; moving the centred 40 x 40 image back by 20
        // each way sets it flush into that corner.
        corner.AnchoredPosition = new Vector2(-20, -20);
        var hits = new List<RaycastHit>();

        // The display is 640 x 1137.8 design units at 1.6875 pixels a unit; the top-right 40 x 40 is that many pixels times 1.6875.
        Raycaster.RaycastAll(new Vector2(1080 - 5, 1920 - 5), hits);
        Assert.Equal("corner", Assert.Single(hits).GameObject.Name);
        // The hit must report the same world point as the camera's own conversion, including the
        // camera's offset of (100, 50).
        Assert.Equal(camera.ScreenToWorldPoint(new Vector2(1075, 1915)), hits[0].WorldPoint);
        // The image is 40 x 1.6875 = 67.5 pixels wide, so 5 pixels in from the right edge hits and
        // 80 misses. The list still holds the earlier hit, so the cast must clear it.
        Raycaster.RaycastAll(new Vector2(1080 - 80, 1920 - 5), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void WithoutACameraNothingIsHit()
    {
        // The camera has to be gone by the next cast, with no frame stepped in between, hence the
        // immediate form.
        EngineObject.DestroyImmediate(Camera.Main!.GameObject);
        Collide(SpriteAt("sprite", Vector2.Zero, SolidSprite(50, Color.Red)));
        // The list starts with a stale entry to show that it is emptied even when there is no
        // camera to cast through.
        var hits = new List<RaycastHit> { default };
        Raycaster.RaycastAll(new Vector2(320, 560), hits);
        Assert.Empty(hits);
        // A world point needs no conversion, so this form still finds the sprite without a camera.
        Raycaster.RaycastAllWorld(Vector2.Zero, hits);
        Assert.Equal("sprite", Assert.Single(hits).GameObject.Name);
    }

    [Fact]
    public void PointQueriesFindTheFrontCollider()
    {
        Collide(SpriteAt("low", Vector2.Zero, SolidSprite(50, Color.Red), order: 0));
        Collide(SpriteAt("high", Vector2.Zero, SolidSprite(50, Color.Red), order: 4));
        // The sprite reaches 25 from its centre: 20 is inside and gives the higher order, 30 is
        // outside and gives null.
        Assert.Equal("high", Physics2D.OverlapPoint(new Vector2(20, 0))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(30, 0)));
        var all = new List<Collider2D>();
        Physics2D.OverlapPointAll(Vector2.Zero, all);
        Assert.Equal(["high", "low"], all.Select(c => c.Name).ToArray());
    }

    [Fact]
    public void CollidersTakeTheirShapeFromTheSpriteOnTheirObject()
    {
        var texture = Solid(40, 20, Color.White);
        // The triangle is given in sprite pixels, and at one pixel a unit with the pivot at the
        // bottom-left, those are also local units.
        var withPolygon = Sprite.Create(texture, new RectF(0, 0, 40, 20), new Vector2(0f, 0f), 1f, hitPolygon: [new(0, 0), new(40, 0), new(0, 20)]);
        // 40 x 20 pixels at 2 pixels a unit make a 20 x 10 box, and with the pivot at the
        // bottom-left its centre is offset by (10, 5).
        var box = SpriteAt("box", Vector2.Zero, Sprite.Create(texture, new RectF(0, 0, 40, 20), new Vector2(0f, 0f), 2f)).GameObject.AddComponent<BoxCollider2D>();
        Assert.Equal(new Vector2(20, 10), box.Size);
        Assert.Equal(new Vector2(10, 5), box.Offset);
        var polygon = SpriteAt("poly", Vector2.Zero, withPolygon).GameObject.AddComponent<PolygonCollider2D>();
        Assert.True(polygon.OverlapPoint(new Vector2(5, 5)));
        // On the slanted edge x / 40 + y / 20 = 1. (5, 5) gives 0.375, inside; (35, 15) gives
        // 1.625, outside, though a 40 x 20 box would contain it.
        Assert.False(polygon.OverlapPoint(new Vector2(35, 15)));

        var copy = EngineObject.Instantiate(box.GameObject);
        Assert.Equal(new Vector2(20, 10), copy.GetComponent<BoxCollider2D>()!.Size);
        // The original is resized after the copy is made, so the copy's unchanged size shows that
        // the two colliders do not share it.
        box.Size = new Vector2(4, 4);
        Assert.Equal(new Vector2(20, 10), copy.GetComponent<BoxCollider2D>()!.Size);
    }

    /// <summary>
    /// The box gets its size from the renderer's sprite, so no size is set here. It returns the
    /// collider so that a scene can go on to disable, flatten or deactivate it.
    /// </summary>
    private static BoxCollider2D Collide(SpriteRenderer renderer) => renderer.GameObject.AddComponent<BoxCollider2D>();

    /// <summary>A 100 x 100 masked panel at the origin (its own image is a target) with insets left 10, right -40,
    /// and a 200 x 100 child image.</summary>
    private static void MaskScene()
    {
        var canvas = RootCanvas("canvas");
        var mask = ImageAt("mask", canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        // X is the left inset and Z the right one. A positive value moves that edge inwards and a
        // negative one outwards, giving a clip area from x -40 to 90.
        mask.GameObject.AddComponent<RectMask>().Padding = new Vector4(10, 0, -40, 0);
        ImageAt("masked child", mask.Transform, Vector2.Zero, new Vector2(200, 100));
    }
}
