namespace Kurunoki.App.Tests.Window;

/// <summary>What the bonus-game scenario saw, written by the child for the tests to read.</summary>
public sealed class OmakeRecord : IScenarioRecord
{
    public string? Failure { get; set; }

    public int[] Window { get; set; } = [];

    /// <summary>Per game played, the scene's states in order.</summary>
    public List<List<string>> States { get; set; } = [];

    public List<string> Shots { get; set; } = [];

    public List<string> TitleRecords { get; set; } = [];

    public List<string> ResultRecords { get; set; } = [];

    public bool RetrySkippedTheTitle { get; set; }

    public string SceneAfterMenu { get; set; } = "";
}
