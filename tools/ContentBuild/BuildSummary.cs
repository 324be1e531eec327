namespace Kurunoki.ContentBuild;

/// <summary>What a run did: bundles built and skipped, and the problems found.</summary>
public sealed record BuildSummary(IReadOnlyList<string> Built, IReadOnlyList<string> UpToDate, IReadOnlyList<ContentBuildException> Errors, TimeSpan Elapsed)
{
    public bool Succeeded => Errors.Count == 0;
}
