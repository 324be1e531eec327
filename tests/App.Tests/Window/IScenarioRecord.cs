namespace Kurunoki.App.Tests.Window;

/// <summary>A scenario's record: what its child saw, and the first failure that ended it early.</summary>
public interface IScenarioRecord
{
    string? Failure { get; set; }
}
