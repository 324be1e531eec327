using Kurunoki.Engine.Reactive;

namespace Kurunoki.Engine.World;

public sealed partial class EngineWorld
{
    /// <summary>The R3 time and frame sources of this world, installed as R3's defaults when the world is created.</summary>
    public ReactiveClock Reactive { get; }

    private ReactiveClock StartReactiveClock()
    {
        var clock = new ReactiveClock(Clock);
        clock.Install();
        return clock;
    }
}
