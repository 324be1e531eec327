using Kurunoki.Game.Online.Sdk;

namespace Kurunoki.Game.Tests.Online.Fakes;

/// <summary>An attribution SDK that records the key it was started with, its store type and its connections.</summary>
public sealed class FakeAttribution : IAttributionService, IAttributionInstance
{
    public List<string> Keys { get; } = [];

    public AttributionStoreType Store { get; private set; }

    public int Connections { get; private set; }

    public IAttributionInstance GetInstance(string apiKey)
    {
        Keys.Add(apiKey);
        return this;
    }

    public void SetAppStoreType(AttributionStoreType store) => Store = store;

    public void Connect() => Connections++;
}
