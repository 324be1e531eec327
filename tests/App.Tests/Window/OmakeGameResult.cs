namespace Kurunoki.App.Tests.Window;

/// <summary>How one bonus game ended: its score, the score and the records as the result shows them, and the records
/// saved afterwards (−1 for an empty place).</summary>
public sealed class OmakeGameResult
{
    public int Score { get; set; }

    public string ScoreText { get; set; } = "";

    public List<string> ShownRecords { get; set; } = [];

    public List<int> SavedRecords { get; set; } = [];
}
