using System.Text.Json;

namespace Kurunoki.App.Tests.Window;

/// <summary>Runs one window scenario in its child process once for all the tests that read its results.</summary>
public abstract class ScenarioFixture
{
    private readonly Lazy<string> folder;

    protected ScenarioFixture(string scenario)
    {
        Scenario = scenario;
        folder = new Lazy<string>(Run);
    }

    public string Scenario { get; }

    /// <summary>Where the child wrote its results (and where failing comparisons write their pictures).</summary>
    public string Folder => folder.Value;

    public T Read<T>(string file) => JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(Folder, file)))
        ?? throw new InvalidDataException($"{file} of the \"{Scenario}\" scenario is empty.");

    private string Run()
    {
        var output = Path.Combine(AppContext.BaseDirectory, "window-results", Scenario);
        if (Directory.Exists(output))
        {
            Directory.Delete(output, recursive: true);
        }
        var result = XServer.RunScenario(Scenario, output, TimeSpan.FromMinutes(2));
        if (result.ExitCode != 0)
        {
            var log = Path.Combine(output, "log.txt");
            throw new InvalidOperationException($"The \"{Scenario}\" window scenario failed: {result.Describe()}\n--- log\n{(File.Exists(log) ? File.ReadAllText(log) : "(none)")}");
        }
        return output;
    }
}

public sealed class RenderScenarioFixture() : ScenarioFixture("render");

public sealed class InputScenarioFixture() : ScenarioFixture("input");

public sealed class NoticeScenarioFixture() : ScenarioFixture("notices");

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
