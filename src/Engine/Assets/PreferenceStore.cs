using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Assets;

/// <summary>The game's preference store: <see cref="PreferenceFile"/> "prefs.json" in the persistent-data folder of
/// the current world's platform, saved on <see cref="Save"/> and when the game quits.</summary>
public static class PreferenceStore
{
    private static readonly Lock Gate = new();
    private static EngineWorld? world;
    private static PreferenceFile? file;

    /// <summary>The store of the current world (opened on first use).</summary>
    public static PreferenceFile Current
    {
        get
        {
            var now = EngineWorld.Current;
            lock (Gate)
            {
                if (file is null || world != now)
                {
                    world = now;
                    file = new PreferenceFile(now.Host.Platform.PersistentDataPath);
                    var opened = file;
                    now.Quitting += () => opened.Save();
                }
                return file;
            }
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes the changes to disk; false (logged) when the file cannot be written.</summary>
    public static bool Save() => Current.Save();
}
