namespace Kurunoki.App.Tests.Window;

/// <summary>What the stage scenario saw, written by the child for the tests to read.</summary>
public sealed class StageRecord : IScenarioRecord
{
    public string? Failure { get; set; }

    public int[] Window { get; set; } = [];

    public List<StageRun> Runs { get; set; } = [];
}

/// <summary>One stage played with the mouse: a wrong tap, a wheel zoom and a drag, every cat tapped to the clear, then
/// again from RETRY with wrong taps until the time is over.</summary>
public sealed class StageRun
{
    public int Stage { get; set; }

    public string Tag { get; set; } = "";

    public List<string> States { get; set; } = [];

    public string ClockBeforeMiss { get; set; } = "";

    public string ClockAfterMiss { get; set; } = "";

    public int MissMarksShown { get; set; }

    public float ZoomAfterWheel { get; set; }

    public float ZoomAfterWheelBack { get; set; }

    public float PanAfterDrag { get; set; }

    public int CatsFound { get; set; }

    /// <summary>Taps repeated because a slow frame stretched the first past the tap's time.</summary>
    public int TapsAgain { get; set; }

    public int ClearStat { get; set; }

    public double SecondsFromLastCatToClearPop { get; set; }

    public bool ClearButtonsShown { get; set; }

    public int MissesToTimeOver { get; set; }

    public bool BadButtonsShown { get; set; }
}
