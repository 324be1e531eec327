/*
 * Covers render targets from three sides: the pool of temporary textures, the conversion between
 * screen and world points, and a capture drawn off screen. The pool and the active target are
 * reached through static members of RenderTexture, so a test that activates a target also clears
 * it or releases it. The capture test shows the full order: borrow, attach to the camera, render,
 * detach, activate, read, deactivate, release.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.Rendering;

public sealed class RenderTargetTests : IDisposable
{
    private readonly HeadlessHost host = new(64, 112);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTemporaryPoolReusesAReleasedTargetOfTheSameSize()
    {
        var first = RenderTexture.GetTemporary(32, 16);
        var other = RenderTexture.GetTemporary(32, 16);
        Assert.NotSame(first, other);
        // Only a released target may be handed out again; while both were on loan, equal sizes
        // still gave two objects.
        RenderTexture.ReleaseTemporary(first);
        Assert.Same(first, RenderTexture.GetTemporary(32, 16));
        Assert.NotSame(first, RenderTexture.GetTemporary(16, 32));
        Assert.True(first.IsTemporary);
    }

    [Fact]
    public void ThePoolRefusesWhatItDidNotGiveAndDoubleReleases()
    {
        var target = RenderTexture.GetTemporary(8, 8);
        RenderTexture.Active = target;
        // Releasing the active target also clears Active, so later reads cannot hit a texture that
        // is back in the pool.
        RenderTexture.ReleaseTemporary(target);
        Assert.Null(RenderTexture.Active);
        Assert.Throws<InvalidOperationException>(() => RenderTexture.ReleaseTemporary(target));
        Assert.Throws<ArgumentException>(() => RenderTexture.ReleaseTemporary(new RenderTexture(8, 8)));
        Assert.Throws<ArgumentOutOfRangeException>(() => RenderTexture.GetTemporary(0, 8));
    }

    /// <summary>
    /// The size is half the view's height, so the view reaches 56 up and down and 32 to each side.
    /// The lower left corner is (100 - 32, -20 - 56) = (68, -76).
    /// </summary>
    public static TheoryData<Vector2, Vector2> ScreenPoints => new()
    {
        // Camera of size 56 at (100, -20) over a 64 x 112 screen: one unit a pixel.
        { new Vector2(32, 56), new Vector2(100, -20) },
        { Vector2.Zero, new Vector2(68, -76) },
        { new Vector2(64, 112), new Vector2(132, 36) },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void ScreenAndWorldPointsConvertBothWays(Vector2 screen, Vector2 world)
    {
        var camera = MainCamera(orthographicSize: 56f, position: new Vector2(100, -20));
        Assert.Equal(world, camera.ScreenToWorldPoint(screen));
        Assert.Equal(screen, camera.WorldToScreenPoint(world));
        // The third screen coordinate is the distance in front of the camera, which stands at z =
        // -10, so 3 gives -7.
        Assert.Equal(new Vector3(world, -10f + 3f), camera.ScreenToWorldPoint(new Vector3(screen, 3f)));
    }

    [Fact]
    public void AScreenCaptureShowsObjectsShownOnlyForTheShot()
    {
        var camera = MainCamera(orthographicSize: 56f);
        var banner = SpriteAt("banner", Vector2.Zero, SolidSprite(10, Color.Red));
        banner.GameObject.SetActive(false);
        // This frame is drawn while the banner is inactive, which leaves the screen without it.
        host.Step();

        banner.GameObject.SetActive(true);
        var target = RenderTexture.GetTemporary(camera.PixelWidth, camera.PixelHeight);
        camera.TargetTexture = target;
        camera.Render();
        camera.TargetTexture = null;
        banner.GameObject.SetActive(false);
        RenderTexture.Active = target;
        var shot = new Texture2D(target.Width, target.Height, TextureFormat.RGB24);
        shot.ReadPixels(new RectInt(0, 0, target.Width, target.Height), 0, 0);
        RenderTexture.Active = null;
        RenderTexture.ReleaseTemporary(target);

        Assert.Equal(Rgba(255, 0, 0), shot.GetPixel32(32, 56));
        // Rendering into the target left the screen as the earlier step drew it, so the banner's
        // centre pixel is still black.
        Assert.Equal(Rgba(0, 0, 0), host.Software.Screen.GetPixel32(32, 56));
    }
}
