using Kurunoki.Game.SaveStore;

namespace Kurunoki.Game.Framework;

public sealed partial class MainEngine
{
    /// <summary>The game's save store, opened by start-up; every subsystem writes its <c>data</c> and flushes it.</summary>
    public MySQL? so { get; set; }
}
