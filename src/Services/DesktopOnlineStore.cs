using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Services;

/// <summary>The settings and the remembered state of the online stand-ins, in the user data folder's "services"
/// folder, and the delay with which they answer.</summary>
public sealed class DesktopOnlineStore
{
    private readonly string folder;

    /// <param name="dataFolder">The user data folder.</param>
    /// <param name="schedule">Runs an action after the given seconds on the game thread; none uses the engine clock.</param>
    public DesktopOnlineStore(string dataFolder, Action<double, Action>? schedule = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        folder = Path.Combine(dataFolder, "services");
        Schedule = schedule ?? EngineSchedule.After;
        Settings = Read(SettingsPath, DesktopOnlineJson.Default.DesktopOnlineSettings, out var found) ?? new DesktopOnlineSettings();
        if (!found)
        {
            Write(SettingsPath, Settings, DesktopOnlineJson.Default.DesktopOnlineSettings);
        }
        State = Read(StatePath, DesktopOnlineJson.Default.DesktopOnlineState, out _) ?? new DesktopOnlineState();
    }

    public string SettingsPath => Path.Combine(folder, "online-settings.json");

    public string StatePath => Path.Combine(folder, "online-state.json");

    public DesktopOnlineSettings Settings { get; }

    public DesktopOnlineState State { get; }

    public Action<double, Action> Schedule { get; }

    /// <summary>Answers after the settings' delay (at once when it is zero).</summary>
    public void Later(Action answer)
    {
        var delay = Settings.AnswerDelaySeconds;
        if (!(delay > 0))
        {
            answer();
            return;
        }
        Schedule(delay, answer);
    }

    public void SaveState() => Write(StatePath, State, DesktopOnlineJson.Default.DesktopOnlineState);

    // A file that does not read is logged and replaced by the defaults: a stand-in must never stop the game.
    private static T? Read<T>(string path, JsonTypeInfo<T> type, out bool found)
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
            EngineLog.Warning("[DesktopOnline]: " + path + " does not read (" + e.Message + "); the defaults are used.");
            return null;
        }
    }

    private void Write<T>(string path, T value, JsonTypeInfo<T> type)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(value, type));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("[DesktopOnline]: " + path + " could not be written: " + e.Message);
        }
    }
}
