using System.Numerics;
using Kurunoki.Engine.Raylib.Text;
using Kurunoki.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Kurunoki.Engine.Raylib.Rendering;

/// <summary>Draws the engine's draw lists with Raylib. The screen is drawn into an off-screen target of the window's
/// size, which the host then shows; so the screen can be read back after the frame, like any render target.
/// Every method must be called on the window thread.</summary>
public sealed partial class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Func<(int Width, int Height)> screenSize;
    private readonly List<Texture2D> uploaded = [];
    private GpuTarget? screen;

    public RaylibRenderBackend(Func<(int Width, int Height)> screenSize, FontSet fonts)
    {
        this.screenSize = screenSize;
        Fonts = fonts;
    }

    public FontSet Fonts { get; }

    /// <summary>Frames drawn to the screen so far.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>Quads, glyphs and triangles sent in the last list drawn (for the benchmark and tests).</summary>
    public int LastPrimitiveCount { get; private set; }

    internal Raylib_cs.RenderTexture2D? ScreenTarget => screen?.Target;

    public void Render(DrawList list, RenderTexture? target)
    {
        ArgumentNullException.ThrowIfNull(list);
        GpuTarget surface;
        if (target is null)
        {
            var (width, height) = screenSize();
            surface = EnsureScreen(Math.Max(1, width), Math.Max(1, height));
            FramesRendered++;
        }
        else
        {
            surface = EnsureTarget(target);
        }
        Fonts.Prepare(list);
        Rl.BeginTextureMode(surface.Target);
        Rlgl.DisableBackfaceCulling();
        Rl.ClearBackground(RaylibColor(list.ClearColor));
        // "Over" for the alpha channel too, so a target stays opaque where its background was, as the software
        // renderer keeps it (plain alpha blending would thin the target's alpha under every translucent quad).
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        DrawCommands(list, surface.Width, surface.Height);
        Rl.EndBlendMode();
        Rl.EndTextureMode();
    }

    public void ReadPixels(RenderTexture? source, int x, int y, int width, int height, Texture2D destination, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var surface = source is null ? screen : source.GpuHandle as GpuTarget;
        if (surface is null)
        {
            throw new InvalidOperationException(source is null
                ? "The screen has not been drawn yet, so there is nothing to read back."
                : $"The render target \"{source.Name}\" has not been drawn into, so there is nothing to read back.");
        }
        ReadBack(surface, x, y, width, height, destination, destX, destY);
    }

    public void Release(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        switch (texture.GpuHandle)
        {
            case GpuTexture gpu:
                Rl.UnloadTexture(gpu.Texture);
                break;
            case GpuTarget target:
                Rl.UnloadRenderTexture(target.Target);
                break;
        }
        texture.GpuHandle = null;
        texture.GpuVersion = -1;
        uploaded.Remove(texture);
    }

    /// <summary>The screen as last drawn, rows bottom-up.</summary>
    public Texture2D CaptureScreen()
    {
        var surface = screen ?? throw new InvalidOperationException("The screen has not been drawn yet.");
        var image = new Texture2D(surface.Width, surface.Height) { Name = "screen" };
        ReadBack(surface, 0, 0, surface.Width, surface.Height, image, 0, 0);
        return image;
    }

    /// <summary>Shows the screen target in the window (between the window's begin and end of drawing).</summary>
    internal void PresentScreen()
    {
        if (screen is null)
        {
            return;
        }
        var texture = screen.Target.Texture;
        // Targets are stored bottom-up; a negative source height shows them the right way up.
        Rl.DrawTexturePro(texture, new Raylib_cs.Rectangle(0, 0, texture.Width, -texture.Height),
            new Raylib_cs.Rectangle(0, 0, texture.Width, texture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        foreach (var texture in uploaded.ToArray())
        {
            Release(texture);
        }
        if (screen is not null)
        {
            Rl.UnloadRenderTexture(screen.Target);
            screen = null;
        }
        Fonts.Dispose();
    }

    private GpuTarget EnsureScreen(int width, int height)
    {
        if (screen is not null && screen.Width == width && screen.Height == height)
        {
            return screen;
        }
        if (screen is not null)
        {
            Rl.UnloadRenderTexture(screen.Target);
        }
        screen = new GpuTarget { Target = LoadTarget(width, height, "the screen"), Smooth = true };
        return screen;
    }

    private GpuTarget EnsureTarget(RenderTexture target)
    {
        if (target.GpuHandle is GpuTarget existing && existing.Width == target.Width && existing.Height == target.Height)
        {
            ApplyFilter(existing, target.Smooth);
            return existing;
        }
        if (target.GpuHandle is not null)
        {
            Release(target);
        }
        var created = new GpuTarget { Target = LoadTarget(target.Width, target.Height, $"the render target \"{target.Name}\""), Smooth = true };
        ApplyFilter(created, target.Smooth);
        target.GpuHandle = created;
        uploaded.Add(target);
        return created;
    }

    private static void ApplyFilter(GpuTarget target, bool smooth)
    {
        if (target.Smooth == smooth)
        {
            return;
        }
        Rl.SetTextureFilter(target.Target.Texture, smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
        target.Smooth = smooth;
    }

    private static Raylib_cs.RenderTexture2D LoadTarget(int width, int height, string what)
    {
        var target = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(target))
        {
            throw new InvalidOperationException($"Raylib could not create {what} ({width} x {height}); is the window open on this thread?");
        }
        Rl.SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
        return target;
    }
}
