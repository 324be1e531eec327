using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util.Device;

/// <summary>The generic form: any pattern but None starts the default device vibration.</summary>
public static class Vibrator
{
    public static void Vibrate(VibrationPattern pattern)
    {
        if (pattern != VibrationPattern.None && GameServices.Vibrator.SupportsVibration)
        {
            GameServices.Vibrator.DefaultVibrate();
        }
    }
}
