/*
 * Derives the platform flags by case-sensitive substring search in the texts GameServices.Device
 * reports, and compares version texts through Ver. Until Initialize has run the flags are false by
 * default, which reads the same as "not this platform"; IsInitialized tells the two apart.
 */
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util;

/// <summary>Platform flags, set once early in start-up from the texts the platform reports.</summary>
public static class OSInfo
{
    public static bool IsInitialized { get; set; }

    /// <summary>Nothing sets it, so it stays "-1".</summary>
    public static string OSVer { get; set; } = "-1";

    public static bool IsWindows { get; set; }

    public static bool IsAndroid { get; set; }

    public static bool IsIos { get; set; }

    public static bool IsIpad { get; set; }

    public static void Initialize()
    {
        var os = GameServices.Device.OperatingSystem ?? "";
        var model = GameServices.Device.DeviceModel ?? "";
        IsWindows = os.Contains("Windows", StringComparison.Ordinal);
        IsAndroid = os.Contains("Android", StringComparison.Ordinal);
        IsIos = os.Contains("iOS", StringComparison.Ordinal) || os.Contains("iPhone", StringComparison.Ordinal) || os.Contains("iPadOS", StringComparison.Ordinal);
        // Tested on the model text, not the system text, so it is decided independently of IsIos.
        IsIpad = model.Contains("iPad", StringComparison.Ordinal);
        IsInitialized = true;
    }

    /// <summary>
    /// Ver.Compare throws an ArgumentException for a level outside 1 to 3.
    /// </summary>
    public static int CompCurrentOSVer(string targetVer, uint level = 3) => Ver.Compare(OSVer, targetVer, level);
}
