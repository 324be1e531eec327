namespace Kurunoki.App.Tests.Window;

/// <summary>What the hint scenario saw: the cat hint's video watched to its end, the item hint's video closed early
/// once and failing once, and the stage still playable afterwards.</summary>
public sealed class StageHintRecord
{
    public string? Failure { get; set; }

    public List<string> Results { get; set; } = [];

    public bool LockedFrameFirst { get; set; }

    public float TimeScaleWhileOpen { get; set; } = -1f;

    public string ClockBeforeVideo { get; set; } = "";

    public string ClockAfterVideo { get; set; } = "";

    public int CatHintStat { get; set; }

    public bool ReleasedFrameShown { get; set; }

    public bool InterruptionFrameShown { get; set; }

    public bool FailureFrameShown { get; set; }

    public int ItemHintStat { get; set; } = -1;

    public float TimeScaleAfter { get; set; } = -1f;

    public bool CatFoundAfter { get; set; }
}
