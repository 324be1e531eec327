namespace Kurunoki.Game.Services;

/// <summary>The device's vibrator service.</summary>
public interface IVibrator
{
    /// <summary>Whether the device reports that it can vibrate.</summary>
    bool SupportsVibration { get; }

    /// <summary>Whether the vibrator service could be obtained; a device may report support and still give none.</summary>
    bool HasService { get; }

    /// <summary>One pulse of the given length.</summary>
    void Vibrate(long milliseconds);

    /// <summary>The platform's default device vibration.</summary>
    void DefaultVibrate();
}
