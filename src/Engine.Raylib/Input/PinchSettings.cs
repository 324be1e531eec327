namespace Kurunoki.Engine.Raylib.Input;

/// <summary>How the wheel and a right-button drag become a two-finger pinch.</summary>
public sealed record PinchSettings
{
    /// <summary>The whole gesture lasts at least this long, past the 0.2 s that a tap may last.</summary>
    public double MinGestureSeconds { get; init; } = 0.3;

    /// <summary>And at least this many frames, so clamped frame times cannot shorten it either.</summary>
    public int MinGestureFrames { get; init; } = 9;

    /// <summary>A wheel pinch ends this long after the last notch.</summary>
    public double WheelIdleSeconds { get; init; } = 0.15;

    /// <summary>How far finger 1 travels (design units) for one wheel notch.</summary>
    public float UnitsPerNotch { get; init; } = 12f;

    /// <summary>The most finger 1 travels in one frame (design units); the rest follows in the next frames.</summary>
    public float MaxUnitsPerFrame { get; init; } = 6f;

    /// <summary>Finger 1's first distance from finger 0, as a share of the window width, for pinching out and in.</summary>
    public float SpreadStartShare { get; init; } = 0.12f;

    public float CloseStartShare { get; init; } = 0.36f;

    /// <summary>The fingers never come closer than this share of the window width.</summary>
    public float MinRadiusShare { get; init; } = 0.03f;

    /// <summary>Nor further apart than this share of the window's longer side.</summary>
    public float MaxRadiusShare { get; init; } = 0.9f;

    /// <summary>A right-button drag starts the fingers this share of the window width apart.</summary>
    public float DragStartShare { get; init; } = 0.2f;
}
