/*
 * Checks the saved switch before every vibration, then passes named patterns to AndroidVibrator or
 * asks the service directly for the default one.
 */
using Kurunoki.Game.SaveStore;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util.Device;

/// <summary>A switchable front of the patterns; its switch is the save key "System.Vibration" (absent means on).</summary>
public static class VibrationUtil
{
    private const string Key = "System.Vibration";

    public static bool IsEnableVibration
    {
        // A stored value must be a bool, or the cast throws; only a missing key falls back to on.
        get => !GameStore.Required.data.TryGetValue(Key, out var value) || (bool)value!;
        set
        {
            var store = GameStore.Required;
            store.data[Key] = value;
            // Flushes on every assignment, even when the value is unchanged.
            store.flush();
        }
    }

    public static void Vibrate(VibrationPattern pattern)
    {
        if (IsEnableVibration)
        {
            AndroidVibrator.Vibrate(pattern);
        }
    }

    public static void Click() => Vibrate(VibrationPattern.Week1);

    public static void Short() => Vibrate(VibrationPattern.Week3);

    public static void Long() => Vibrate(VibrationPattern.LongStrong1);

    public static void Default()
    {
        // Bypasses AndroidVibrator and its kept service, asking GameServices anew.
        if (IsEnableVibration && GameServices.Vibrator.SupportsVibration)
        {
            GameServices.Vibrator.DefaultVibrate();
        }
    }
}
