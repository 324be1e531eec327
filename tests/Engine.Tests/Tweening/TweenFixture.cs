using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Tweening;

/// <summary>A fresh tween manager made current for each test, with a seeded random source.</summary>
public abstract class TweenFixture
{
    protected TweenFixture()
    {
        Manager = new TweenManager { Random = new Random(1234) };
        TweenManager.Current = Manager;
    }

    protected TweenManager Manager { get; }

    /// <summary>Runs <paramref name="frames"/> updates of <paramref name="delta"/> seconds on both clocks.</summary>
    protected void Run(int frames, float delta)
    {
        for (var i = 0; i < frames; i++)
        {
            Manager.Update(delta, delta);
        }
    }

    protected void Step(float delta) => Manager.Update(delta, delta);
}
