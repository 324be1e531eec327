using Kurunoki.Engine.Rendering;

namespace Kurunoki.Engine.Hosting;

/// <summary>What a host gives the engine: the screen, drawing, sound and device facts.
/// The desktop host and the headless host implement it.</summary>
public interface IGameHost
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    float Dpi { get; }

    bool HasBackKey { get; }

    IRenderBackend Renderer { get; }

    PlatformInfo Platform { get; }
}
