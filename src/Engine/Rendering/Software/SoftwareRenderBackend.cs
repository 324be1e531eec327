using Kurunoki.Engine.Hosting;

namespace Kurunoki.Engine.Rendering.Software;

/// <summary>The headless host's renderer: keeps a copy of the last draw list for tests and draws it into CPU images.
/// The screen is rasterised only when its pixels are asked for, so stepping thousands of frames stays cheap.</summary>
public sealed partial class SoftwareRenderBackend : IRenderBackend
{
    private readonly IGameHost host;
    private Texture2D? screen;
    private bool screenStale = true;

    public SoftwareRenderBackend(IGameHost host)
    {
        this.host = host;
    }

    /// <summary>The draw list of the last frame drawn to the screen.</summary>
    public DrawList LastScreenList { get; } = new();

    public int FramesRendered { get; private set; }

    /// <summary>The screen as last drawn (rows bottom-up), rasterised on demand.</summary>
    public Texture2D Screen
    {
        get
        {
            var width = Math.Max(1, ScreenWidth);
            var height = Math.Max(1, ScreenHeight);
            if (screen is null || screen.Width != width || screen.Height != height)
            {
                screen = new Texture2D(width, height) { Name = "screen" };
                screenStale = true;
            }
            if (screenStale)
            {
                RenderSoftware(LastScreenList, screen);
                screenStale = false;
            }
            return screen;
        }
    }

    public void Render(DrawList list, RenderTexture? target)
    {
        if (target is null)
        {
            FramesRendered++;
            LastScreenList.CopyFrom(list);
            screenStale = true;
            return;
        }
        RenderSoftware(list, target);
        target.Apply();
    }

    public void ReadPixels(RenderTexture? source, int x, int y, int width, int height, Texture2D destination, int destX, int destY) =>
        ReadPixelsSoftware(source ?? Screen, x, y, width, height, destination, destX, destY);

    public void Release(Texture2D texture)
    {
    }

    internal int ScreenWidth => host.ScreenWidth;

    internal int ScreenHeight => host.ScreenHeight;
}
