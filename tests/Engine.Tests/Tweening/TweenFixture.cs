using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Tests.Tweening;

/// <summary>A fresh tween manager made current for each test, with a seeded random source, driven by hand.
/// Tests that tween scene objects get a headless world on demand.</summary>
public abstract class TweenFixture : IDisposable
{
    private HeadlessHost? host;

    protected TweenFixture()
    {
        Manager = new TweenManager { Random = new Random(1234) };
        TweenManager.Current = Manager;
    }

    protected TweenManager Manager { get; }

    public void Dispose()
    {
        host?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs <paramref name="frames"/> updates of <paramref name="delta"/> seconds on both clocks.</summary>
    protected void Run(int frames, float delta)
    {
        for (var i = 0; i < frames; i++)
        {
            Manager.Update(delta, delta);
        }
    }

    protected void Step(float delta) => Manager.Update(delta, delta);

    protected GameObject NewObject(string name = "tweened", bool rect = false)
    {
        if (host is null)
        {
            host = new HeadlessHost();
            TweenManager.Current = Manager;
        }
        return rect ? new GameObject(name, typeof(RectTransform)) : new GameObject(name);
    }

    protected Transform NewTransform(Vector3 localPosition = default)
    {
        var transform = NewObject().Transform;
        transform.LocalPosition = localPosition;
        return transform;
    }
}
