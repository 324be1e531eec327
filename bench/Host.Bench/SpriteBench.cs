/*
 * Times the same sprites drawn in one window by the host's renderer and by direct raylib calls.
 * Run opens the host, builds one SpriteScene, turns it into a draw list for HostFrame and uploads
 * its texture separately for BareFrame. After an untimed warm-up it alternates rounds of both
 * paths, takes the median of each and prints their ratio. The window has to be open before any
 * texture is uploaded or frame drawn.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Kurunoki.Host.Bench;

/// <summary>Draws N textured sprites per frame through the desktop host's renderer (draw list into the screen target,
/// then shown in the window) and through a bare loop of DrawTexturePro calls; prints the mean frame times and ratio.</summary>
internal static class SpriteBench
{
    public static int Run(string[] args)
    {
        // Arguments go by position: "5000 600" means 5000 sprites and 600 frames per round.
        var count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2000;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
        const int rounds = 5;
        using var host = new RaylibHost(new HostOptions { Silent = true, Title = "Host.Bench" });
        host.Open();
        var scene = new SpriteScene(count, host.ScreenWidth, host.ScreenHeight);
        var list = scene.ToDrawList();
        var renderer = host.RaylibRenderer;
        var bareTexture = UploadBare(scene);

        // Warm up both paths (uploads, batch buffers, JIT).
        TimeFrames(30, () => HostFrame(renderer, list));
        TimeFrames(30, () => BareFrame(scene, bareTexture));
        var hostTimes = new List<double>();
        var bareTimes = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            // Alternating the paths within a round spreads a slow spell of the machine over both.
            hostTimes.Add(TimeFrames(frames, () => HostFrame(renderer, list)));
            bareTimes.Add(TimeFrames(frames, () => BareFrame(scene, bareTexture)));
        }
        var hostMs = Median(hostTimes);
        var bareMs = Median(bareTimes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sprites: {count}, window: {host.ScreenWidth} x {host.ScreenHeight}, frames per round: {frames}, rounds: {rounds}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"host renderer: {hostMs:F3} ms/frame (median of rounds; all: {string.Join(", ", hostTimes.Select(t => t.ToString("F3", CultureInfo.InvariantCulture)))})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib:   {bareMs:F3} ms/frame (median of rounds; all: {string.Join(", ", bareTimes.Select(t => t.ToString("F3", CultureInfo.InvariantCulture)))})"));
        // The target is only printed; the exit code is 0 whatever the ratio.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio host / bare: {hostMs / bareMs:F3} (target at most 1.3)"));
        // Unloaded while the host still exists, since its using ends only when Run returns.
        Rl.UnloadTexture(bareTexture);
        return 0;
    }

    private static void HostFrame(RaylibRenderBackend renderer, Kurunoki.Engine.Rendering.DrawList list)
    {
        renderer.Render(list, null);
        Rl.BeginDrawing();
        renderer.PresentScreen();
        Rl.EndDrawing();
    }

    private static void BareFrame(SpriteScene scene, Texture2D texture)
    {
        Rl.BeginDrawing();
        // Matches the draw list's clear colour: 0.1 * 255 is about 26 and 0.15 * 255 about 38.
        Rl.ClearBackground(new Color(26, 26, 38, 255));
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        foreach (var (centre, size, degrees, tint) in scene.Sprites)
        {
            var c = tint.ToColor32();
            // The origin is both the anchor and the turning point, so half the size centres the
            // quad: size 32 at x 100 covers 84 to 116.
            Rl.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, size, size), new Vector2(size / 2f, size / 2f), degrees, new Color(c.R, c.G, c.B, c.A));
        }
        Rl.EndDrawing();
    }

    private static unsafe Texture2D UploadBare(SpriteScene scene)
    {
        var pixels = scene.Texture.Pixels;
        // The array is pinned only while raylib copies it to the GPU. The image borrows managed
        // memory, so it must not be passed to UnloadImage.
        fixed (Kurunoki.Engine.Rendering.Color32* p = pixels)
        {
            var image = new Image { Data = p, Width = scene.Texture.Width, Height = scene.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    /// <summary>
    /// Returns the mean milliseconds per frame, so frames must be above zero.
    /// </summary>
    private static double TimeFrames(int frames, Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // With five rounds this is index 2, the true middle.
        return sorted[sorted.Count / 2];
    }
}
