namespace Kurunoki.Game.Online.Sdk;

/// <summary>The consent status the consent SDK reports.</summary>
public enum ConsentInfoStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
