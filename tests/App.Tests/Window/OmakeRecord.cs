namespace Kurunoki.App.Tests.Window;

/// <summary>What the bonus-game scenario saw, written by the child for the tests to read.</summary>
public sealed class OmakeRecord : IScenarioRecord
{
    public string? Failure { get; set; }

    public int[] Window { get; set; } = [];

    /// <summary>The scenes in the order they became current, by their controllers' type names.</summary>
    public List<string> Scenes { get; set; } = [];

    public int ItemsFound { get; set; }

    public int StagePages { get; set; }

    /// <summary>The centre page once each bonus release had ended.</summary>
    public List<int> BonusPages { get; set; } = [];

    /// <summary>Per bonus game, whether its release animation was seen running.</summary>
    public bool[] UnlocksAnimated { get; set; } = [false, false];

    /// <summary>The saved states of bonus games 1 and 2 after both releases.</summary>
    public List<int> OmakeStats { get; set; } = [];

    /// <summary>Per game played, the scene's states in order.</summary>
    public List<List<string>> States { get; set; } = [];

    public List<string> Shots { get; set; } = [];

    public List<string> TitleRecords { get; set; } = [];

    public int Flicks { get; set; }

    /// <summary>Frames on which the paper got faster: flicks the game took.</summary>
    public int FlicksThatPulled { get; set; }

    public OmakeGameResult Paper { get; set; } = new();

    public bool RetrySkippedTheTitle { get; set; }

    public string SceneAfterMenu { get; set; } = "";

    public int PageAfterMenu { get; set; } = -1;

    public int MouseClicks { get; set; }

    public OmakeGameResult Mouse { get; set; } = new();
}
