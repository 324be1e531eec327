using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util.Device;

/// <summary>The short pulse the game fires when a cat or an item is found. It holds no platform handle:
/// the vibrator service is asked on each call, so nothing runs when the class is first touched.</summary>
public static class VibrationUtils
{
    public const int VIBRATION_BU = 1003;
    public const int VIBRATION_BUBBU = 1011;
    public const int VIBRATION_PUPU = 1102;
    public const int VIBRATION_KARI = 1161;
    public const int VIBRATION_KARIKARI = 1162;
    public const int VIBRATION_KARIKARIKARI = 1164;
    public const int VIBRATION_BUBBU2 = 1311;
    public const int VIBRATION_BUR = 1350;
    public const int VIBRATION_PU = 1519;
    public const int VIBRATION_PURU = 1521;

    private static bool missingServiceLogged;

    /// <summary>A 3 ms pulse when the device supports vibration.</summary>
    public static void ShortVibration()
    {
        if (GameServices.Vibrator.SupportsVibration)
        {
            Vibrate(3);
        }
    }

    /// <summary>One pulse; from a second on, the default device vibration as well. A device that reports
    /// support but gives no service is logged once and skipped, never raised into the caller.</summary>
    public static void Vibrate(long milliseconds)
    {
        var vibrator = GameServices.Vibrator;
        if (!vibrator.HasService)
        {
            if (!missingServiceLogged)
            {
                missingServiceLogged = true;
                EngineLog.Warning("[VibrationUtils]: Vibrate() @ no vibrator service");
            }
            return;
        }
        vibrator.Vibrate(milliseconds);
        if (milliseconds >= 1000)
        {
            vibrator.DefaultVibrate();
        }
    }

    public static void PlaySystemSound(int n)
    {
    }
}
