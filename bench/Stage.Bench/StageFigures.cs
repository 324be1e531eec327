namespace Kurunoki.Stage.Bench;

/// <summary>The figures of one stage in one round.</summary>
internal sealed record StageFigures(int Round, int Stage, string Tag, double EnterWorkMs, double EnterLongestFrameMs, double PlayMedianMs, double PlayP95Ms, double PlayMaxMs, double PlayCpuMedianMs, double AllocationFreeShare, long ManagedBytes, long WorkingSetBytes);
