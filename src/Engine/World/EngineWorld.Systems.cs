/*
 * Ties the tweens to the world: TweenManager.Current is set again on each tick, so it follows
 * whichever world is being stepped.
 */
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.World;

public sealed partial class EngineWorld
{
    public TweenManager Tweens { get; } = new();

    partial void InitializeSystems() => TweenManager.Current = Tweens;

    partial void TickSystems()
    {
        TweenManager.Current = Tweens;
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
    }

    partial void ShutdownSystems() => Tweens.KillAll();
}
