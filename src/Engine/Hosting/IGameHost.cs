using Kurunoki.Engine.Audio;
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

    /// <summary>Sound output; a silent device that still keeps time when no sound device is available.</summary>
    IAudioDevice Audio { get; }

    /// <summary>The game asks to close (Application.Quit): the host runs the quit notice and ends its loop.</summary>
    void RequestQuit();
}
