namespace Kurunoki.Game.Ads.Sdk;

/// <summary>What the SDK reports when its start completes: each mediation adapter by class name, with its state.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterState> adapterStates)
{
    public IReadOnlyDictionary<string, AdapterState> AdapterStates { get; } = adapterStates ?? throw new ArgumentNullException(nameof(adapterStates));
}
