/*
 * Exercises two camera-sizing components and a component that switches a box collider off for a
 * while after a tap. ScaleCamera sizes the main camera once on creation, while CameraFitter does
 * so on its first frame and again on each resize to a tall screen. The collider tests run in a
 * ColliderWorld, which maps pixels to world units one to one and captures the log, since much of
 * the behaviour shows in messages. Clock scale and log settings are process-wide, so the tests
 * that change them restore them.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Physics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Effects;

namespace Kurunoki.Game.Tests.Framework;

/// <summary>
/// The expected sizes come from a 640 x 1120 design with half height 560 and aspect 1.75. A taller
/// screen gets height / width / 1.75 * 560, so 1080 x 2340 gives 2.1667 / 1.75 * 560 = 693.33. At
/// 1.75 or below, ScaleCamera sets 560 and CameraFitter leaves the size as it was.
/// </summary>
public sealed class CameraAndColliderEffectsTests
{
    /// <summary>
    /// The default of 300 matches none of the fitted sizes, so a camera still at 300 was not
    /// touched.
    /// </summary>
    private static Camera AddCamera(float size = 300f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(1080, 2340, 693.33f)]
    [InlineData(1080, 1920, 568.89f)]
    [InlineData(1536, 2048, 560f)]
    [InlineData(1080, 1890, 560f)]
    [InlineData(2048, 1536, 560f)]
    [InlineData(450, 788, 560.36f)]
    public void ScaleCamera_fits_the_main_camera_once_when_created(int width, int height, float expected)
    {
        using var host = new HeadlessHost(width, height);
        var camera = AddCamera();

        // No frame runs before the assertions below, so the fitting has to happen while the
        // component is being added.
        var scale = new GameObject("fitter").AddComponent<ScaleCamera>();

        Assert.Same(camera, scale.cam);
        Assert.Equal(expected, camera.OrthographicSize, 2);
        // Swapping the sides would change the fit of a tall screen, 693.33 to 560 for the first
        // row, so an unchanged size shows that no second fitting took place.
        host.Resize(height, width);
        host.RunFrames(2);
        Assert.Equal(expected, camera.OrthographicSize, 2);
    }

    /// <summary>
    /// The last row traces as 500 / 2 / 1 = 250 for the half height, times the screen aspect 1 over
    /// the design aspect 0.5, which makes 500.
    /// </summary>
    [Theory]
    [InlineData(1080f, 2340f, 640f, 1120f, 100f, 6.9333f)]
    [InlineData(2048f, 1536f, 640f, 1120f, 100f, 5.6f)]
    [InlineData(1000f, 1000f, 1000f, 500f, 1f, 500f)]
    public void The_fitted_size_follows_the_design_and_its_pixels_per_unit(float sw, float sh, float w, float h, float ppu, float expected) =>
        Assert.Equal(expected, ScaleCamera.FittedSize(sw, sh, w, h, ppu), 3);

    [Fact]
    public void ScaleCamera_without_a_main_camera_says_so()
    {
        var logs = new MemoryLogSink();
        var previous = EngineLog.Sink;
        EngineLog.Sink = logs;
        try
        {
            // The host is declared inside the try, so it is disposed before the finally block puts
            // the earlier sink back.
            using var host = new HeadlessHost(640, 1120);
            var scale = new GameObject("fitter").AddComponent<ScaleCamera>();
            Assert.Null(scale.cam);
            Assert.True(logs.Contains("no main camera"));
        }
        finally
        {
            EngineLog.Sink = previous;
        }
    }

    [Theory]
    [InlineData(1080, 2340, 693.33f)]
    [InlineData(1080, 1920, 568.89f)]
    [InlineData(1536, 2048, 300f)]
    [InlineData(1080, 1890, 300f)]
    [InlineData(1920, 1080, 300f)]
    public void CameraFitter_fits_tall_screens_at_start_and_leaves_the_others_alone(int width, int height, float expected)
    {
        using var world = new FrameworkFixture(width, height);
        var camera = AddCamera();
        camera.GameObject.AddComponent<CameraFitter>();

        world.Host.Step();

        Assert.Equal(expected, camera.OrthographicSize, 2);
    }

    [Fact]
    public void CameraFitter_follows_every_screen_size_change_until_it_is_destroyed()
    {
        using var world = new FrameworkFixture(1080, 1920);
        var camera = AddCamera();
        var fitter = camera.GameObject.AddComponent<CameraFitter>();
        world.Host.Step();
        Assert.Equal(568.89f, camera.OrthographicSize, 2);

        world.Host.Resize(1080, 2340);
        world.Host.Step();
        Assert.Equal(693.33f, camera.OrthographicSize, 2);

        // Only the width changes: still followed.
        world.Host.Resize(900, 2340);
        world.Host.Step();
        // 2340 / 900 = 2.6, and 2.6 / 1.75 * 560 = 832.
        Assert.Equal(2340f / 900f / 1.75f * 560f, camera.OrthographicSize, 2);

        // No longer taller than the design: the last size stays.
        world.Host.Resize(1536, 2048);
        world.Host.Step();
        Assert.Equal(2340f / 900f / 1.75f * 560f, camera.OrthographicSize, 2);

        EngineObject.Destroy(fitter);
        // A frame runs between the destroy and the resize, so the component is gone when the
        // screen changes. Had it still listened, the size would have become 693.33.
        world.Host.Step();
        world.Host.Resize(1080, 2340);
        world.Host.RunFrames(2);
        Assert.Equal(2340f / 900f / 1.75f * 560f, camera.OrthographicSize, 2);
    }

    private sealed class ColliderWorld : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so these two hold the outer log
        /// settings and not the ones set below.
        /// </summary>
        private readonly ILogSink previousSink = EngineLog.Sink;
        private readonly bool previousEnabled = EngineLog.Enabled;

        public ColliderWorld()
        {
            EngineLog.Sink = Logs;
            EngineLog.Enabled = true;
            Host = new HeadlessHost(640, 1120);
            // Size 560 over 1120 pixels: one pixel is one world unit, the origin at the screen's centre.
            AddCamera(560f);
        }

        public HeadlessHost Host { get; }

        public MemoryLogSink Logs { get; } = new();

        public static GameObject At(string name, float x)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(x, 0f, 0f);
            return go;
        }

        /// <summary>
        /// World x = 0 is pixel 320 and y stays at the centre row, so TapWorld(200) taps pixel
        /// (520, 560).
        /// </summary>
        public void TapWorld(float x) => Host.Tap(new Vector2(320f + x, 560f));

        public void Dispose()
        {
            // A test may leave the clock stopped, and the scale is shared by the whole process, so
            // it goes back to 1 here. The host is disposed while the memory sink is still in
            // place.
            Time.TimeScale = 1f;
            Host.Dispose();
            EngineLog.Sink = previousSink;
            EngineLog.Enabled = previousEnabled;
        }
    }

    /// <summary>
    /// Builds the usual subject: a box reaching 50 units either side of the origin, with the wait
    /// length in f.
    /// </summary>
    private static (GameObject Go, BoxCollider2D Box) Waiting(float seconds)
    {
        var go = ColliderWorld.At("Cat", 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100f, 100f);
        go.AddComponent<coliderWait>().f = seconds;
        return (go, box);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0f)]
    public void A_tap_switches_the_box_collider_off_for_the_given_game_seconds(float seconds, float timeScale)
    {
        using var world = new ColliderWorld();
        var (_, box) = Waiting(seconds);
        world.Host.Step();

        world.TapWorld(10f);
        // The assertion follows the tap directly, so the collider has to be off by the time Tap
        // returns.
        Assert.False(box.Enabled);
        Assert.True(world.Logs.Contains("sec ==== " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(world.Logs.Contains("Cat　の当たり判定を一時的に停止"));

        // The scale changes after the tap, so the tap itself runs at normal speed and only the
        // wait is affected.
        Time.TimeScale = timeScale;
        // The checks fall 0.2 seconds before and 0.1 seconds after the end of the wait: for 0.5
        // seconds, at 0.3 and 0.6.
        world.Host.RunSeconds(seconds - 0.2f);
        Assert.False(box.Enabled);
        world.Host.RunSeconds(0.3f);

        // Scaled time: a stopped game keeps the collider off.
        Assert.Equal(timeScale > 0f, box.Enabled);
        Assert.Equal(timeScale > 0f, world.Logs.Contains("Cat　の当たり判定を復活"));
    }

    [Fact]
    public void A_tap_on_another_object_of_the_same_name_switches_this_collider_off_and_not_that_one()
    {
        using var world = new ColliderWorld();
        var (_, box) = Waiting(1f);
        var twin = ColliderWorld.At("Cat", 200f);
        var twinBox = twin.AddComponent<BoxCollider2D>();
        twinBox.Size = new Vector2(50f, 50f);
        var stranger = ColliderWorld.At("Dog", -200f).AddComponent<BoxCollider2D>();
        stranger.Size = new Vector2(50f, 50f);
        world.Host.Step();

        // The stranger covers -225 to -175 and the twin 175 to 225, so neither tap lands on the
        // box under test. The name of the tapped object decides: Dog leaves the box on, Cat
        // switches it off.
        world.TapWorld(-200f);
        Assert.True(box.Enabled);

        world.TapWorld(200f);
        Assert.False(box.Enabled);
        Assert.True(twinBox.Enabled);
    }

    [Fact]
    public void An_object_with_another_collider_shape_only_logs_the_seconds()
    {
        using var world = new ColliderWorld();
        var go = ColliderWorld.At("Ball", 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 40f;
        go.AddComponent<coliderWait>().f = 1f;
        world.Host.Step();

        // The component still reacts to the tap, as the logged seconds show, but without a box
        // collider it goes no further and the circle stays on.
        world.TapWorld(0f);

        Assert.True(world.Logs.Contains("sec ==== 1"));
        Assert.False(world.Logs.Contains("の当たり判定を一時的に停止"));
        Assert.True(circle.Enabled);
    }

    [Fact]
    public void A_collider_removed_during_the_wait_is_not_touched_again_and_an_empty_object_fails_clearly()
    {
        using var world = new ColliderWorld();
        var (go, box) = Waiting(1f);
        world.Host.Step();
        world.TapWorld(0f);
        // The box goes while the wait is running, and 1.5 seconds is well past its end. The
        // missing message shows that the restoring step noticed.
        EngineObject.Destroy(box);
        world.Host.RunSeconds(1.5f);
        Assert.False(world.Logs.Contains("の当たり判定を復活"));

        // The null does not throw at this call; the failure reaches the log as an error naming
        // obj, so the test looks for it there after a frame.
        go.GetComponent<coliderWait>()!.wait_off_colider_fire(null!, 1f);
        world.Host.Step();
        Assert.Contains(world.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("obj", StringComparison.Ordinal));
    }
}
