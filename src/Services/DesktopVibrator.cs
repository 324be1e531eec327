using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>The desktop has no vibrator: it reports none, and logs what a phone would have been asked.</summary>
public sealed class DesktopVibrator : IVibrator
{
    public bool SupportsVibration => false;

    public bool HasService => false;

    public void Vibrate(long milliseconds) => EngineLog.Debug("[DesktopVibrator]: vibrate " + milliseconds + " ms");

    public void DefaultVibrate() => EngineLog.Debug("[DesktopVibrator]: default vibration");
}
