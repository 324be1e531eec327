/*
 * Runs a particle system inside a headless host for set numbers of frames and checks its particle
 * count, its drawn quads and whether its object still exists. Tests get a quiet emitter from one
 * helper (no emission, no speed, a lifetime of one second) and switch on only what they study.
 * xUnit builds a new instance of the class for each test, so each has its own host, clock and
 * camera. Frame counts are picked against a step of 1/30 second.
 */
using System.Numerics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering.Particles;
using static Kurunoki.Engine.Tests.Rendering.SceneKit;

namespace Kurunoki.Engine.Tests.Rendering.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// camera is created.
    /// </summary>
    private readonly HeadlessHost host = new(640, 1120);

    public ParticleSystemTests()
    {
        MainCamera();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object stays inactive until its settings are in, so activation sees the chosen
    /// playOnAwake. The fixed seed makes random lifetimes and speeds repeat from run to run.
    /// </summary>
    private static ParticleSystem Emitter(string name = "effect", bool playOnAwake = false)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = playOnAwake;
        particles.EmissionRate = 0f;
        particles.StartLifetime = 1f;
        particles.StartSpeed = 0f;
        particles.SetRandomSeed(3);
        go.SetActive(true);
        return particles;
    }

    [Fact]
    public void ParticlesLiveTheirLifetimeOnScaledTime()
    {
        var particles = Emitter();
        particles.StartLifetime = new FloatRange(0.5f, 1f);
        particles.Emit(20);
        Assert.Equal(20, particles.ParticleCount);
        // 14 frames are 0.467 s, short of the shortest lifetime of 0.5 s. After 21 frames, 0.7 s,
        // some particles have died and some have not.
        host.RunFrames(14, 1f / 30f);
        Assert.Equal(20, particles.ParticleCount);
        host.RunFrames(7, 1f / 30f);
        Assert.InRange(particles.ParticleCount, 1, 19);

        host.World.Clock.TimeScale = 0f;
        var frozen = particles.ParticleCount;
        host.RunFrames(60, 1f / 30f);
        Assert.Equal(frozen, particles.ParticleCount);

        host.World.Clock.TimeScale = 1f;
        host.RunFrames(20, 1f / 30f);
        Assert.Equal(0, particles.ParticleCount);
        // With the argument the question is whether the system still has anything to play; without
        // it, whether the component still exists.
        Assert.False(particles.IsAlive(withChildren: false));
        Assert.True(particles.IsAlive(), "without a stop action an empty system stays");
    }

    [Fact]
    public void AStoppedSystemWithTheDestroyActionRemovesItsObjectOnceEmpty()
    {
        var particles = Emitter();
        particles.StopAction = ParticleStopAction.Destroy;
        particles.Loop = true;
        particles.EmissionRate = 30f;
        particles.Play();
        host.RunFrames(30, 1f / 30f);
        Assert.True(particles.IsPlaying);
        Assert.True(particles.ParticleCount > 0);

        particles.Stop();
        // Particles live 1 s, so 0.5 s after the stop the later ones remain. At 35 frames, 1.17 s,
        // even the last one emitted has expired and the object goes with it.
        host.RunFrames(15, 1f / 30f);
        Assert.True(particles.IsAlive(), "live particles finish their lives first");
        Assert.True(particles.ParticleCount > 0);
        host.RunFrames(20, 1f / 30f);
        Assert.False(particles.GameObject.IsAlive());
    }

    [Fact]
    public void AOneShotSystemEndsByItselfAfterItsDuration()
    {
        var particles = Emitter(playOnAwake: true);
        Assert.Equal(0, particles.ParticleCount);
        particles.BurstCount = 5;
        particles.Duration = 0.5f;
        particles.StopAction = ParticleStopAction.Destroy;
        particles.Play();
        Assert.Equal(5, particles.ParticleCount);
        // 16 frames are 0.53 s, just past the duration, while the burst lives for 1 s. The object
        // therefore outlasts the playing and is gone by frame 36, at 1.2 s.
        host.RunFrames(16, 1f / 30f);
        Assert.False(particles.IsPlaying);
        Assert.True(particles.GameObject.IsAlive());
        host.RunFrames(20, 1f / 30f);
        Assert.False(particles.GameObject.IsAlive());
    }

    [Fact]
    public void AMovingEmitterLeavesAWorldSpaceTrailThatFadesAndFalls()
    {
        var particles = Emitter();
        particles.Gravity = new Vector2(0, -100);
        particles.Emit(1);
        particles.Transform.Position = new Vector3(200, 0, 0);
        particles.Emit(1);
        host.Step(0.5f);

        var quads = host.World.Rendering.FrameList.Commands.ToArray();
        Assert.Equal(2, quads.Length);
        // A quad's transform maps the unit square, so (0.5, 0.5) gives its centre. Sorting by X
        // puts the particle left behind at 0 first.
        var centres = quads.Select(q => Vector2.Transform(new Vector2(0.5f, 0.5f), q.Transform)).OrderBy(p => p.X).ToArray();
        // Clamped to a third of a second: v = -33.3, y = -11.1 after one step.
        Assert.Equal(0f, centres[0].X, 3);
        Assert.Equal(200f, centres[1].X, 3);
        // Speed changes before position does, hence 1/3 of -33.3; moving first would leave Y at 0.
        Assert.Equal(-100f / 9f, centres[0].Y, 3);
        Assert.All(quads, q => Assert.Equal(1f - (1f / 3f), q.Color.A, 3));
    }

    [Fact]
    public void SteppingARunningSystemAllocatesNothing()
    {
        var particles = Emitter();
        particles.Loop = true;
        particles.EmissionRate = 200f;
        particles.StartSpeed = new FloatRange(10f, 50f);
        particles.Play();
        // Three seconds of warm-up span three lifetimes, so the count has levelled off near 200 a
        // second x 1 s = 200 and storage has had time to grow before the measurement.
        for (var i = 0; i < 90; i++)
        {
            particles.Simulate(1f / 30f);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 90; i++)
        {
            particles.Simulate(1f / 30f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(particles.ParticleCount, 150, 250);
    }

    [Fact]
    public void AClonedEmitterHasItsOwnParticles()
    {
        var particles = Emitter();
        particles.Emit(3);
        var copy = EngineObject.Instantiate(particles.GameObject).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, copy.ParticleCount);
        copy.Emit(2);
        Assert.Equal(3, particles.ParticleCount);
        Assert.Equal(2, copy.ParticleCount);
    }
}
