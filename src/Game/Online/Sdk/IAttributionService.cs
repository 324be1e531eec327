namespace Kurunoki.Game.Online.Sdk;

/// <summary>The install-attribution SDK.</summary>
public interface IAttributionService
{
    /// <summary>The SDK's instance for the application's API key (a setting; the SDK never logs it).</summary>
    IAttributionInstance GetInstance(string apiKey);
}
