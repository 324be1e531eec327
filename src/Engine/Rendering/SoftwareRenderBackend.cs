using Kurunoki.Engine.Hosting;

namespace Kurunoki.Engine.Rendering;

/// <summary>The headless host's renderer: keeps a copy of the last draw list for tests and draws it into CPU images.</summary>
public sealed partial class SoftwareRenderBackend : IRenderBackend
{
    private readonly IGameHost host;

    public SoftwareRenderBackend(IGameHost host)
    {
        this.host = host;
    }

    /// <summary>The draw list of the last frame drawn to the screen.</summary>
    public DrawList LastScreenList { get; } = new();

    public int FramesRendered { get; private set; }

    public void Render(DrawList list, RenderTexture? target)
    {
        if (target is null)
        {
            FramesRendered++;
            LastScreenList.Clear();
            foreach (var command in list.Commands)
            {
                LastScreenList.Add() = command;
            }
            LastScreenList.ViewCenter = list.ViewCenter;
            LastScreenList.ViewHeight = list.ViewHeight;
            LastScreenList.ClearColor = list.ClearColor;
        }
        RenderSoftware(list, target);
    }

    public void ReadPixels(RenderTexture? source, int x, int y, int width, int height, Texture2D destination, int destX, int destY) =>
        ReadPixelsSoftware(source, x, y, width, height, destination, destX, destY);

    public void Release(Texture2D texture)
    {
    }

    partial void RenderSoftware(DrawList list, RenderTexture? target);

    partial void ReadPixelsSoftware(RenderTexture? source, int x, int y, int width, int height, Texture2D destination, int destX, int destY);

    internal int ScreenWidth => host.ScreenWidth;

    internal int ScreenHeight => host.ScreenHeight;
}
