/*
 * Holds device facts and folder paths as init-only values, each with a default that a host can
 * override when it creates the record, as HeadlessHost does for the data folder.
 */
namespace Kurunoki.Engine.Hosting;

/// <summary>Small device facts the game reads.</summary>
public sealed record PlatformInfo
{
    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string DeviceModel { get; init; } = Environment.MachineName;

    public bool SupportsVibration { get; init; }

    public bool TouchScreenKeyboardVisible { get; init; }

    public string SystemLanguage { get; init; } = "Japanese";

    public string PersistentDataPath { get; init; } = DefaultDataPath();

    public string StreamingAssetsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public string ResourcesPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public string Version { get; init; } = "1.0.0";

    /// <summary>
    /// Only builds the path and creates no folder. With XDG_DATA_HOME set to /data it gives
    /// /data/kurunoki; when unset or empty, .local/share/kurunoki under the user's profile folder.
    /// </summary>
    public static string DefaultDataPath()
    {
        var root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, "kurunoki");
    }
}
