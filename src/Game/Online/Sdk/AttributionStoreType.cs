namespace Kurunoki.Game.Online.Sdk;

/// <summary>The app store an attribution instance reports installs for.</summary>
public enum AttributionStoreType
{
    Unspecified = 0,
    GooglePlay = 1,
    Other = 2,
}
