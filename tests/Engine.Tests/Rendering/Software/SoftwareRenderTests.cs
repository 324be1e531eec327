/*
 * Draws small scenes through the software renderer and compares the result with images worked out
 * by hand. A test builds its scene, then steps the host once and reads the screen, or renders the
 * camera into a target and reads that back. World x and y become pixels by adding 32 and 56, and a
 * pixel is covered when its centre lies inside the shape. Canvas lengths shrink to a tenth on the
 * way.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.Rendering.Software;

/// <summary>A 64 x 112 screen seen by a camera of size 56: one world unit per pixel, world (0, 0) at pixel (32, 56).</summary>
public sealed class SoftwareRenderTests : IDisposable
{
    private static readonly Color32 Black = Rgba(0, 0, 0);
    private static readonly Color32 Red = Rgba(255, 0, 0);
    private readonly HeadlessHost host = new(64, 112);

    public SoftwareRenderTests()
    {
        MainCamera(orthographicSize: 56f).BackgroundColor = Color.Black;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Steps the host before returning the screen, so each call shows changes made since the last
    /// one. As an argument of AssertMatches it runs after the expected image is painted.
    /// </summary>
    private Texture2D Screen()
    {
        host.Step();
        return host.Software.Screen;
    }

    [Fact]
    public void TwoSpritesBlendInSortOrder()
    {
        SpriteAt("red", new Vector2(-5, 0), SolidSprite(10, Color.Red));
        var blue = SpriteAt("blue", new Vector2(0, 0), SolidSprite(10, Color.Blue), order: 1);
        blue.Color = Color.White.WithAlpha(0.5f);

        // Red covers x -10..0, pixels 22..31, and blue covers x -5..5, pixels 27..36. Half of 255
        // rounds to 128, and the shared pixels 27..31 are filled last because they hold both
        // colours.
        new ExpectedImage(64, 112, Black)
            .Fill(22, 51, 32, 61, Red)
            .Fill(27, 51, 37, 61, Rgba(0, 0, 128))
            .Fill(27, 51, 32, 61, Rgba(128, 0, 128))
            .AssertMatches(Screen());
    }

    [Fact]
    public void AMaskClipsItsChildrenToItsRectangleLessTheInsets()
    {
        var canvas = RootCanvas("canvas");
        var maskObject = UiObject("mask", canvas.Transform, Vector2.Zero, new Vector2(40, 40));
        var mask = maskObject.AddComponent<RectMask>();
        // The insets run left, bottom, right, top. From a half size of 20 they give -15, -10, 20
        // and, as a negative inset moves the edge outward, 24.
        mask.Padding = new Vector4(5, 10, 0, -4);
        ImageAt("fill", maskObject.Transform, Vector2.Zero, new Vector2(60, 60), Color.Green);
        // Being a child of the canvas and not of the mask, this image is drawn whole: y -100..-60
        // becomes -10..-6 units, rows 46..49.
        ImageAt("outside the mask", canvas.Transform, new Vector2(0, -80), new Vector2(40, 40), Color.Red);

        // The canvas is the logical display (640 x 1120) scaled by 0.1 into the 112-unit view, so the mask is 4 x 4
        // units; its insets leave world x -1.5..2 and y -1..2.4, the pixels 30..33 by 55..57.
        new ExpectedImage(64, 112, Black)
            .Fill(30, 55, 34, 58, Rgba(0, 255, 0))
            .Fill(30, 46, 34, 50, Red)
            .AssertMatches(Screen());
    }

    [Fact]
    public void TexturesAreSampledNearestAndFlipped()
    {
        var checker = new Texture2D(2, 2) { Smooth = false };
        checker.SetPixel32(0, 0, Red);
        checker.SetPixel32(1, 0, Rgba(0, 255, 0));
        checker.SetPixel32(0, 1, Rgba(0, 0, 255));
        checker.SetPixel32(1, 1, Rgba(255, 255, 255));
        // At 0.1 pixels per unit each texel is 10 units wide, so the sprite covers 20 x 20 screen
        // pixels in four plain squares.
        var sprite = Sprite.Create(checker, new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f), pixelsPerUnit: 0.1f);
        var renderer = SpriteAt("checker", Vector2.Zero, sprite);

        new ExpectedImage(64, 112, Black)
            .Fill(22, 46, 32, 56, Red)
            .Fill(32, 46, 42, 56, Rgba(0, 255, 0))
            .Fill(22, 56, 32, 66, Rgba(0, 0, 255))
            .Fill(32, 56, 42, 66, Rgba(255, 255, 255))
            .AssertMatches(Screen());

        // The flip swaps the rows of colours and leaves the columns alone; the centred pivot keeps
        // the covered area the same.
        renderer.FlipY = true;
        new ExpectedImage(64, 112, Black)
            .Fill(22, 56, 32, 66, Red)
            .Fill(32, 56, 42, 66, Rgba(0, 255, 0))
            .Fill(22, 46, 32, 56, Rgba(0, 0, 255))
            .Fill(32, 46, 42, 56, Rgba(255, 255, 255))
            .AssertMatches(Screen());
    }

    [Fact]
    public void AnAtlasSpriteNeverSamplesItsNeighbours()
    {
        // Smoothing is on and the texels on both sides are blue, so any sample that reached past
        // the region would tint the red edges. The region of 2 x 1 texels covers 20 x 10 pixels.
        var atlas = new Texture2D(4, 1) { Smooth = true };
        atlas.SetPixel32(0, 0, Rgba(0, 0, 255));
        atlas.SetPixel32(1, 0, Red);
        atlas.SetPixel32(2, 0, Red);
        atlas.SetPixel32(3, 0, Rgba(0, 0, 255));
        var sprite = Sprite.Create(atlas, new RectF(1, 0, 2, 1), new Vector2(0.5f, 0.5f), pixelsPerUnit: 0.1f);
        SpriteAt("middle of atlas", Vector2.Zero, sprite);

        new ExpectedImage(64, 112, Black).Fill(22, 51, 42, 61, Red).AssertMatches(Screen());
    }

    [Fact]
    public void CameraRenderIntoATargetReadsBackThroughTheActiveTarget()
    {
        SpriteAt("red", new Vector2(10, 20), SolidSprite(6, Color.Red));
        var camera = Camera.Main!;
        var target = RenderTexture.GetTemporary(32, 56);
        camera.TargetTexture = target;
        // While a target is attached, the camera reports the target's size and not the screen's.
        Assert.Equal((32, 56), (camera.PixelWidth, camera.PixelHeight));
        camera.Render();
        camera.TargetTexture = null;

        // The target is half the screen's pixels for the same view: half a pixel per unit.
        RenderTexture.Active = target;
        var copy = new Texture2D(40, 60);
        copy.ReadPixels(new RectInt(0, 0, 32, 56), 4, 2);
        RenderTexture.Active = null;
        RenderTexture.ReleaseTemporary(target);

        // The sprite spans x 7..13 and y 17..23. Halved and moved by the target's centre (16, 28),
        // that is 19.5..22.5 by 36.5..39.5, pixels 19..21 by 36..38; the copy then shifts all by
        // (4, 2). The border outside the copied block must keep its zero pixels.
        var expected = new ExpectedImage(40, 60, default).Fill(4, 2, 36, 58, Black).Fill(4 + 19, 2 + 36, 4 + 22, 2 + 39, Red);
        expected.AssertMatches(copy);
    }

    [Fact]
    public void ReadingWithNoActiveTargetCopiesTheScreenAsLastDrawn()
    {
        SpriteAt("red", Vector2.Zero, SolidSprite(4, Color.Red));
        host.Step();
        var copy = new Texture2D(8, 8);
        copy.ReadPixels(new RectInt(28, 52, 8, 8), 0, 0);
        // The sprite fills screen pixels 30..33 by 54..57; less the region's corner (28, 52), that
        // is 2..5 both ways.
        new ExpectedImage(8, 8, Black).Fill(2, 2, 6, 6, Red).AssertMatches(copy);
        // Neither side is clipped: 60 + 8 passes the screen's width of 64, and 1 + 8 passes the
        // copy's width of 8.
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.ReadPixels(new RectInt(60, 0, 8, 8), 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => copy.ReadPixels(new RectInt(0, 0, 8, 8), 1, 0));
    }

    [Fact]
    public void BlitStretchesTheWholeSourceOverTheTarget()
    {
        var source = new Texture2D(2, 1) { Smooth = false };
        source.SetPixel32(0, 0, Red);
        source.SetPixel32(1, 0, Rgba(0, 0, 255, 128));
        var target = RenderTexture.GetTemporary(6, 3);
        Graphics.Blit(source, target);
        RenderTexture.Active = target;
        var copy = new Texture2D(6, 3);
        copy.ReadPixels(new RectInt(0, 0, 6, 3), 0, 0);
        RenderTexture.Active = null;
        RenderTexture.ReleaseTemporary(target);

        // Each source texel becomes three columns. Alpha 128 arrives unchanged, so the blit copies
        // and does not blend.
        new ExpectedImage(6, 3, Red).Fill(3, 0, 6, 3, Rgba(0, 0, 255, 128)).AssertMatches(copy);
    }

    [Fact]
    public void TextsShowAsAGreyBoxPerLine()
    {
        var canvas = RootCanvas("canvas");
        var label = UiObject("label", canvas.Transform, Vector2.Zero, new Vector2(300, 400)).AddComponent<Text>();
        label.Value = "ab\ncd";
        label.FontSize = 100;
        label.Alignment = TextAlignment.MiddleCenter;

        host.Step();
        var text = host.World.Rendering.FrameList[0];
        Assert.Equal(DrawCommandKind.Text, text.Kind);
        Assert.Equal(10f, text.FontSize, 3);
        // Two lines of two letters, 10 units tall, about 6 units a letter, centred: rows 46..65, columns 26..37.
        var screen = host.Software.Screen;
        // Row 50 lies in the second line and row 61 in the first. Row 56 is the foot of the first
        // line, where a gap separates the boxes; the last two points lie above and to the left of
        // the block.
        Assert.Equal(Rgba(128, 128, 128), screen.GetPixel32(32, 50));
        Assert.Equal(Rgba(128, 128, 128), screen.GetPixel32(32, 61));
        Assert.Equal(Black, screen.GetPixel32(32, 56));
        Assert.Equal(Black, screen.GetPixel32(32, 70));
        Assert.Equal(Black, screen.GetPixel32(20, 50));
    }

    [Theory]
    [InlineData("ab\r\ncd", "ab\ncd")]
    [InlineData("ab\r\n\r\ncd\r", "ab\n\ncd")]
    public void ACarriageReturnEndingALineDrawsNothing(string withReturns, string plain)
    {
        var canvas = RootCanvas("canvas");
        var label = UiObject("label", canvas.Transform, Vector2.Zero, new Vector2(300, 400)).AddComponent<Text>();
        label.FontSize = 100;
        // Right alignment makes the left edge depend on the line's length, so a carriage return
        // counted as a letter would show as changed pixels.
        label.Alignment = TextAlignment.MiddleRight;

        label.Value = plain;
        var expected = Screen().GetPixels32();
        label.Value = withReturns;
        var actual = Screen().GetPixels32();

        Assert.Equal(expected, actual);
    }
}
