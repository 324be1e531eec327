namespace Kurunoki.App.Tests.Window;

/// <summary>What the locked-bonus scenario saw on the select's two bonus pages, in the order of bonus games 1 and 2.</summary>
public sealed class OmakeLockedRecord : IScenarioRecord
{
    public string? Failure { get; set; }

    public int ItemsFound { get; set; }

    /// <summary>The scenes in the order they became current, by their controllers' type names.</summary>
    public List<string> Scenes { get; set; } = [];

    public int StagePages { get; set; }

    public List<int> Pages { get; set; } = [];

    public List<int> Stats { get; set; } = [];

    /// <summary>The unlock counters as shown, or "" when hidden.</summary>
    public List<string> Counters { get; set; } = [];

    public List<bool> GrayThumbs { get; set; } = [];

    /// <summary>The current scene a moment after each locked frame was clicked.</summary>
    public List<string> ScenesAfterClicks { get; set; } = [];

    public List<int> StatsAfterClicks { get; set; } = [];

    public bool ReleaseSeen { get; set; }
}
