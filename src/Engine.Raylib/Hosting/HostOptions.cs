using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Raylib.Input;

namespace Kurunoki.Engine.Raylib.Hosting;

/// <summary>How the desktop host opens its window and runs.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 788;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public string Title { get; init; } = "Kurunoki";

    /// <summary>Open the window hidden (tests and benchmarks draw into it all the same).</summary>
    public bool Hidden { get; init; }

    /// <summary>Stop after this many stepped frames (0: run until the window is closed).</summary>
    public int MaxFrames { get; init; }

    /// <summary>Write the screen as a PNG here after the last frame (with <see cref="MaxFrames"/>) or on close.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The launch deep link ("ml-kurunoki://..."), or null.</summary>
    public string? LaunchUrl { get; init; }

    /// <summary>The frame rate used while the game sets none.</summary>
    public int DefaultFrameRate { get; init; } = 60;

    /// <summary>Milliseconds between two input polls inside a frame.</summary>
    public double PollSliceMilliseconds { get; init; } = 4;

    /// <summary>The longest real time one frame may pass on to the game (after a stall, a drag of the window...).</summary>
    public float MaxFrameDelta { get; init; } = 0.1f;

    /// <summary>Where the fonts are (null: fonts/ beside the program).</summary>
    public string? FontsFolder { get; init; }

    /// <summary>Open no audio device: the engine's silent device is used.</summary>
    public bool Silent { get; init; }

    public PlatformInfo? Platform { get; init; }

    /// <summary>Replaces the window's input (the window tests script it); null reads the window.</summary>
    public IRawInputSource? InputSource { get; init; }

    public PinchSettings? Pinch { get; init; }
}
