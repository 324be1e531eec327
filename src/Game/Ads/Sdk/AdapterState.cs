namespace Kurunoki.Game.Ads.Sdk;

/// <summary>Whether a mediation adapter finished its own start.</summary>
public enum AdapterState
{
    NotReady = 0,
    Ready = 1,
}
