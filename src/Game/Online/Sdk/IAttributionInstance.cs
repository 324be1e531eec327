namespace Kurunoki.Game.Online.Sdk;

/// <summary>A started attribution SDK.</summary>
public interface IAttributionInstance
{
    void SetAppStoreType(AttributionStoreType store);

    /// <summary>Reports the install or launch; each call connects again.</summary>
    void Connect();
}
