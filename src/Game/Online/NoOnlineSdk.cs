namespace Kurunoki.Game.Online;

/// <summary>A platform without push or attribution SDKs: channels and connections go nowhere and no token comes.</summary>
public sealed class NoOnlineSdk : IPushService, IAttributionService
{
    public static readonly NoOnlineSdk Instance = new();

    public void RegisterChannel(string id, string name, string description, int importance)
    {
    }

    public void FetchToken(Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(null);
    }

    public void Start()
    {
    }

    public void Connect()
    {
    }
}
