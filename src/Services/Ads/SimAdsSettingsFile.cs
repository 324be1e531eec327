using System.Text.Json;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Services.Ads;

/// <summary>The settings file of the simulated ad network in the user data folder's "services" folder.</summary>
public static class SimAdsSettingsFile
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "services", "ads-settings.json");

    /// <summary>The settings in the file, or the defaults (then written, so they can be edited) when there is none.
    /// A file that does not read is logged and left alone; the defaults are used.</summary>
    public static SimAdsSettings Load(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        var path = PathIn(dataFolder);
        if (!File.Exists(path))
        {
            var defaults = new SimAdsSettings();
            Write(path, defaults);
            return defaults;
        }
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), SimAdsJson.Default.SimAdsSettings) ?? new SimAdsSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(SimMobileAds.Tag + path + " does not read (" + e.Message + "); the defaults are used.");
            return new SimAdsSettings();
        }
    }

    private static void Write(string path, SimAdsSettings settings)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(settings, SimAdsJson.Default.SimAdsSettings));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(SimMobileAds.Tag + path + " could not be written: " + e.Message);
        }
    }
}
