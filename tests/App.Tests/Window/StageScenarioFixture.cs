using System.Text.Json;

namespace Kurunoki.App.Tests.Window;

/// <summary>The four stages of the select's first page played with the mouse, two stages a child process, the two
/// children at once (each stage takes most of a minute of its own clocks).</summary>
public sealed class StageScenarioFixture
{
    public static readonly string[] Scenarios = [StageScenario.Name + "-1-2", StageScenario.Name + "-3-4"];

    private readonly Lazy<string[]> folders = new(() =>
    {
        var runs = Scenarios.Select(s => Task.Run(() => ScenarioFixture.RunInto(s, s, TimeSpan.FromMinutes(4), new Dictionary<string, string>()))).ToArray();
        return Task.WhenAll(runs).GetAwaiter().GetResult();
    });

    public IReadOnlyList<string> Folders => folders.Value;

    /// <summary>The runs of every child, in stage order; a child's failure fails the reading with its log.</summary>
    public IReadOnlyList<StageRun> Runs()
    {
        var runs = new List<StageRun>();
        foreach (var folder in Folders)
        {
            var record = JsonSerializer.Deserialize<StageRecord>(File.ReadAllText(Path.Combine(folder, "stage.json")))
                ?? throw new InvalidDataException("stage.json is empty");
            Assert.True(record.Failure is null, record.Failure + "\n" + File.ReadAllText(Path.Combine(folder, "log.txt")));
            runs.AddRange(record.Runs);
        }
        return [.. runs.OrderBy(r => r.Stage)];
    }

    /// <summary>A screenshot of a stage's step.</summary>
    public string Shot(StageRun run, string what) =>
        Folders.Select(f => Path.Combine(f, $"{run.Stage:00}-{run.Tag}-{what}.png")).Single(File.Exists);
}
