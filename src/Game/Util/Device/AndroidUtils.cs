using Kurunoki.Game.Services;

namespace Kurunoki.Game.Util.Device;

/// <summary>The bridge to the phone's runtime: the application's files folder and the vibrator.
/// It holds no platform handle of its own; the services are asked on each call.</summary>
public static class AndroidUtils
{
    /// <summary>The absolute path of the application's files folder, or the empty text when there is none.</summary>
    public static string GetFileDir() => GameServices.AndroidFiles.GetFileDir() ?? "";

    public static void Vibrate(long milliseconds)
    {
        var vibrator = GameServices.Vibrator;
        if (vibrator.HasService)
        {
            vibrator.Vibrate(milliseconds);
        }
    }

    public static bool isAndroid() => true;
}
