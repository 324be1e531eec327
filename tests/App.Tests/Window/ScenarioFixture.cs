using System.Text.Json;

namespace Kurunoki.App.Tests.Window;

/// <summary>Runs one window scenario in its child process once for all the tests that read its results.</summary>
public abstract class ScenarioFixture
{
    private readonly Lazy<string> folder;

    protected ScenarioFixture(string scenario, string? name = null)
    {
        Scenario = scenario;
        Name = name ?? scenario;
        folder = new Lazy<string>(Run);
    }

    /// <summary>Extra environment for the child (set before it runs).</summary>
    protected virtual IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>();

    public string Name { get; }

    public string Scenario { get; }

    /// <summary>Where the child wrote its results (and where failing comparisons write their pictures).</summary>
    public string Folder => folder.Value;

    public T Read<T>(string file) => JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Folder, file)))
        ?? throw new InvalidDataException($"{file} of the \"{Scenario}\" scenario is empty.");

    /// <summary>How long the child may run.</summary>
    protected virtual TimeSpan Timeout => TimeSpan.FromMinutes(2);

    private string Run() => RunInto(Scenario, Name, Timeout, Environment);

    /// <summary>Runs a scenario in its child process into "window-results/NAME" and gives that folder.</summary>
    internal static string RunInto(string scenario, string name, TimeSpan timeout, IReadOnlyDictionary<string, string> environment)
    {
        var output = Path.Combine(AppContext.BaseDirectory, "window-results", name);
        if (Directory.Exists(output))
        {
            Directory.Delete(output, recursive: true);
        }
        var result = XServer.RunScenario(scenario, output, timeout, environment);
        if (result.ExitCode != 0)
        {
            var log = Path.Combine(output, "log.txt");
            throw new InvalidOperationException($"The \"{scenario}\" window scenario failed: {result.Describe()}\n--- log\n{(File.Exists(log) ? File.ReadAllText(log) : "(none)")}");
        }
        return output;
    }
}

public sealed class RenderScenarioFixture() : ScenarioFixture("render");

public sealed class RenderScreenScenarioFixture() : ScenarioFixture("render-screen");

public sealed class InputScenarioFixture() : ScenarioFixture("input");

public sealed class NoticeScenarioFixture() : ScenarioFixture("notices");

public sealed class InterstitialCoverScenarioFixture() : ScenarioFixture("interstitial-cover");

public sealed class TitleScenarioFixture() : ScenarioFixture(TitleScenario.Name);

/// <summary>The stage select used with the mouse over a prepared save.</summary>
public sealed class SelectScenarioFixture() : ScenarioFixture(SelectScenario.Name);

/// <summary>Both bonus games clicked through in the window: about two minutes of their own clocks.</summary>
public sealed class OmakeScenarioFixture() : ScenarioFixture(OmakeScenario.Name)
{
    protected override TimeSpan Timeout => TimeSpan.FromMinutes(4);
}

/// <summary>A newcomer's road from the title through stage 1 to its clear animations on the select: most of two
/// minutes of play.</summary>
public sealed class JourneyScenarioFixture() : ScenarioFixture(JourneyScenario.Name)
{
    protected override TimeSpan Timeout => TimeSpan.FromMinutes(4);
}

/// <summary>Both bonus pages of the select on a save one item short of the first bonus game.</summary>
public sealed class OmakeLockedScenarioFixture() : ScenarioFixture(OmakeLockedScenario.Name);

/// <summary>A rewarded video played to its end and closed by its button, after the banner was shown.</summary>
public sealed class AdScenarioFixture() : ScenarioFixture("ads");

/// <summary>A rewarded video the simulated network closes before its reward is due.</summary>
public sealed class EarlyCloseAdScenarioFixture() : ScenarioFixture("ads-early");

public sealed class OnlineFreshScenarioFixture() : ScenarioFixture(OnlineScenario.Fresh);

public sealed class OnlineYesterdayScenarioFixture() : ScenarioFixture(OnlineScenario.Yesterday);

/// <summary>Sound through Raylib on a sound device that plays into nothing (ALSA's null device), so the real
/// audio path runs without a sound card.</summary>
public sealed class AudioScenarioFixture() : ScenarioFixture("audio")
{
    protected override IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["ALSA_CONFIG_PATH"] = WriteConfig("pcm.!default { type null }\nctl.!default { type hw card 0 }\n", "alsa-null.conf"),
    };

    internal static string WriteConfig(string text, string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name);
        File.WriteAllText(path, text);
        return path;
    }
}

/// <summary>No sound device at all: an ALSA configuration without a default device.</summary>
public sealed class NoAudioScenarioFixture() : ScenarioFixture("audio", "audio-none")
{
    protected override IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["ALSA_CONFIG_PATH"] = AudioScenarioFixture.WriteConfig("# no devices\n", "alsa-none.conf"),
    };
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
