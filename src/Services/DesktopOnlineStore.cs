using System.Text.Json.Serialization.Metadata;

namespace Kurunoki.Services;

/// <summary>The settings and the remembered state of the online stand-ins, in the user data folder's "services"
/// folder, and the delay with which they answer.</summary>
public sealed class DesktopOnlineStore
{
    private const string Tag = "[DesktopOnline]: ";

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

    private static T? Read<T>(string path, JsonTypeInfo<T> type, out bool found)
        where T : class => JsonSettingsFile.Read(path, type, Tag, out found);

    private static void Write<T>(string path, T value, JsonTypeInfo<T> type) => JsonSettingsFile.Write(path, value, type, Tag);
}
