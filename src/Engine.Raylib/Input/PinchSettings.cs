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

    /// <summary>How far finger 1 travels (design units) for one wheel notch. A pinch zooms by the fingers' distance
    /// changed in each frame and glides on only from the last frame's change, so the zoom follows the whole
    /// travel only when the travel eases out; this is about a tenth of zoom a notch.</summary>
    public float UnitsPerNotch { get; init; } = 50f;

    /// <summary>The most finger 1 travels in one frame (design units); the rest follows in the next frames.</summary>
    public float MaxUnitsPerFrame { get; init; } = 30f;

    /// <summary>The share of the wheel's remaining travel that finger 1 covers in a frame: it slows down towards the
    /// end, so a single notch and a long spin zoom alike per notch.</summary>
    public float WheelEaseShare { get; init; } = 0.5f;

    /// <summary>Finger 1 covers at least this much of the remaining travel in a frame (design units), so the easing ends.</summary>
    public float MinUnitsPerFrame { get; init; } = 0.5f;

    /// <summary>Finger 1's first distance from finger 0, as a share of the window width, for pinching out and in.</summary>
    public float SpreadStartShare { get; init; } = 0.12f;

    /// <summary>Pinching in starts far apart (clamped to the window's reach), so a spin has room to close.</summary>
    public float CloseStartShare { get; init; } = 1.5f;

    /// <summary>The fingers never come closer than this share of the window width.</summary>
    public float MinRadiusShare { get; init; } = 0.03f;

    /// <summary>Nor further apart than this share of the window's longer side.</summary>
    public float MaxRadiusShare { get; init; } = 0.9f;

    /// <summary>A right-button drag starts the fingers this share of the window width apart.</summary>
    public float DragStartShare { get; init; } = 0.2f;
}
