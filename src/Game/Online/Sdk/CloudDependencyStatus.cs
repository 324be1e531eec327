namespace Kurunoki.Game.Online.Sdk;

/// <summary>The cloud SDK's answer to its dependency check.</summary>
public enum CloudDependencyStatus
{
    Available = 0,
    Missing = 1,
    UpdateRequired = 2,
    Unavailable = 3,
}
