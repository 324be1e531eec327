namespace Kurunoki.Game.Services;

/// <summary>The platform's advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Fetches the identifier; runs on the main thread and may throw when the platform cannot give one.</summary>
    string GetAdvertisingId();
}
