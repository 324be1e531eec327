using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Framework.Root;

public sealed partial class MainEngine
{
    private MySQL? store;

    /// <summary>The game's save store, opened by start-up; every subsystem writes its <c>data</c> and flushes it.
    /// Setting it also makes it the store the settings helpers reach.</summary>
    public MySQL? so
    {
        get => store;
        set
        {
            store = value;
            GameStore.Current = value;
        }
    }
}
