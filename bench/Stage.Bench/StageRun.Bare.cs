/*
 * Replays one captured draw list to compare the host's renderer with direct raylib drawing of the
 * same quads. CompareBare takes the list from busiestList, uploads its textures once, warms up
 * both paths, then times them in alternating rounds. The medians go into hostMs and bareMs, which
 * stay untouched when no list was captured. BareFrame has to turn the engine's y-up world
 * transforms into raylib's y-down pixels itself.
 */
using System.Diagnostics;
using System.Numerics;
using Kurunoki.Engine.Raylib.Hosting;
using Kurunoki.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Kurunoki.Stage.Bench;

internal sealed partial class StageRun
{
    private const int BareFrames = 120;
    private const int BareRounds = 5;

    /// <summary>The busiest stage's frame drawn again and again: through the host's renderer (the draw list into its
    /// screen target, then shown) and by a bare loop of DrawTexturePro calls over the same textured quads, rounds
    /// interleaved.</summary>
    private void CompareBare(RaylibHost host)
    {
        if (busiestList is null)
        {
            return;
        }
        var list = busiestList;
        var renderer = host.RaylibRenderer;
        var textures = new Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D>();
        // Uploads each distinct texture once, before any timing, so the bare frames contain no
        // upload cost.
        foreach (var command in list.Commands)
        {
            if (command.Kind == DrawCommandKind.Quad && command.Texture is { } texture && !textures.ContainsKey(texture))
            {
                textures[texture] = Upload(texture);
            }
        }
        var width = host.ScreenWidth;
        var height = host.ScreenHeight;
        // Window pixels per world unit: a screen 1200 pixels high over a view of 600 units gives
        // 2.
        var scale = height / list.ViewHeight;
        var hostTimes = new List<double>();
        var bareTimes = new List<double>();
        // The first frames of both paths are run and their times dropped, so one-time costs stay
        // out of the rounds.
        Time(10, () => HostFrame(renderer, list));
        Time(10, () => BareFrame(list, textures, width, height, scale));
        for (var r = 0; r < BareRounds; r++)
        {
            hostTimes.Add(Time(BareFrames, () => HostFrame(renderer, list)));
            bareTimes.Add(Time(BareFrames, () => BareFrame(list, textures, width, height, scale)));
        }
        hostMs = Median(hostTimes);
        bareMs = Median(bareTimes);
        // These copies belong to this method, so it releases them itself.
        foreach (var texture in textures.Values)
        {
            Rl.UnloadTexture(texture);
        }
    }

    private static void HostFrame(Engine.Raylib.Rendering.RaylibRenderBackend renderer, DrawList list)
    {
        renderer.Render(list, null);
        Rl.BeginDrawing();
        renderer.PresentScreen();
        Rl.EndDrawing();
    }

    private static void BareFrame(DrawList list, Dictionary<Engine.Rendering.Texture2D, Raylib_cs.Texture2D> textures, int width, int height, float scale)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        foreach (var command in list.Commands)
        {
            // Only textured quads are drawn here; other commands in the list are passed over.
            if (command.Kind != DrawCommandKind.Quad || command.Texture is null || !textures.TryGetValue(command.Texture, out var texture))
            {
                continue;
            }
            // The unit quad's corner and sides in world units, then in window pixels (y down).
            var m = command.Transform;
            // The matrix rows are the images of the unit quad's sides, so their lengths are its
            // width and height whatever the turn.
            var size = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length()) * scale;
            var origin = m.Translation - list.ViewCenter;
            // The translation is the quad's lower left corner with y up, while raylib wants the
            // upper left, hence the subtracted height. For an unturned quad on an 800 x 600 screen
            // at scale 2, an origin of (10, 20) and a size of 30 x 40 pixels give (420, 220).
            var at = new Vector2((width / 2f) + (origin.X * scale), (height / 2f) - (origin.Y * scale) - size.Y);
            // The sign flips because raylib's positive angles turn clockwise on screen: 30 degrees
            // in the engine becomes -30.
            var degrees = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
            var s = command.Source;
            // Engine rows count from the bottom and were uploaded as they are: a negative height turns them upright.
            var source = new Rectangle(s.X, s.Y, s.Width, -s.Height);
            var c = command.Color;
            // The cast cuts off fractions, so 0.5 becomes 127; channels are expected between 0 and
            // 1.
            var tint = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
            Rl.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), Vector2.Zero, degrees, tint);
        }
        Rl.EndDrawing();
    }

    private static unsafe Raylib_cs.Texture2D Upload(Engine.Rendering.Texture2D texture)
    {
        // Pinned so that the collector cannot move the pixels while raylib copies them to the GPU.
        fixed (Color32* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var uploaded = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(uploaded, TextureFilter.Bilinear);
            return uploaded;
        }
    }

    /// <summary>
    /// Mean milliseconds per frame over the whole batch, not a time for each frame.
    /// </summary>
    private static double Time(int frames, Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
