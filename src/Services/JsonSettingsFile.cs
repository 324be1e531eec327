using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Services;

/// <summary>Reads and writes the stand-ins' small JSON files. A file that does not read is logged and taken as
/// absent, and a failed write is logged: a settings file must never stop the game.</summary>
internal static class JsonSettingsFile
{
    public static T? Read<T>(string path, JsonTypeInfo<T> type, string tag, out bool found)
        where T : class
    {
        found = File.Exists(path);
        if (!found)
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), type);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(tag + path + " does not read (" + e.Message + "); the defaults are used.");
            return null;
        }
    }

    /// <summary>Writes through a temporary file, so a crash never leaves half a file.</summary>
    public static void Write<T>(string path, T value, JsonTypeInfo<T> type, string tag)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(value, type));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(tag + path + " could not be written: " + e.Message);
        }
    }
}
