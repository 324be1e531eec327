using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;

namespace Kurunoki.Engine.Bench;

/// <summary>One headless frame of a busy stage: 2,000 sprites, 300 running tweens, a few routines, the draw list.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int SpriteCount = 2000;
    private const int TweenCount = 300;

    private HeadlessHost host = null!;
    private readonly List<Transform> animated = [];

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void SetupSteady()
    {
        BuildScene();
        foreach (var t in animated)
        {
            // Endless loops: the steady state of a stage's decorations.
            t.TweenLocalPositionY(t.LocalPosition.Y + 20f, 1.3f).SetLoops(-1, LoopType.Yoyo);
        }
        host.RunFrames(60);
    }

    [GlobalSetup(Target = nameof(RebuildFrame))]
    public void SetupRebuild()
    {
        BuildScene();
        foreach (var t in animated)
        {
            StartCycle(t);
        }
        host.RunFrames(60);
    }

    // A repeating animation as the stage builds it: each cycle's completion builds and plays the next one.
    private void StartCycle(Transform t)
    {
        var manager = host.World.Tweens;
        manager.Sequence()
            .Append(t.TweenLocalScale(1.1f, 1f / 30f))
            .Join(t.TweenLocalRotation(new Vector3(0, 0, 5), 1f / 30f))
            .OnComplete(() => StartCycle(t));
    }

    private void BuildScene()
    {
        host = new HeadlessHost();
        var texture = new Texture2D(64, 64);
        var sprite = Sprite.Create(texture, new RectF(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 2f);
        var root = new GameObject("stage");
        var random = new Random(7);
        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(random.Next(-320, 320), random.Next(-560, 560), 0);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = random.Next(0, 10);
            if (i < TweenCount)
            {
                animated.Add(go.Transform);
            }
        }
        new GameObject("camera").AddComponent<Camera>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        animated.Clear();
        host.Dispose();
    }

    /// <summary>A frame in which 300 endless tweens run.</summary>
    [Benchmark]
    public void SteadyFrame() => host.Step(1f / 30f);

    /// <summary>A frame in which 300 one-frame sequences complete and rebuild themselves.</summary>
    [Benchmark]
    public void RebuildFrame() => host.Step(1f / 30f);
}
