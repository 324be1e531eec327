using System.Numerics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Rendering.Particles;

/// <summary>A simple emitter: bursts and a steady rate at its position, each particle with a random lifetime, speed,
/// direction within a spread and size, pulled by gravity and faded over its life; drawn as sprite quads.
/// Runs on scaled time unless told otherwise; the particle array is reused, so a running system allocates nothing.</summary>
public sealed partial class ParticleSystem : Behaviour, ISortedDrawable
{
    private LayerReference layer = new();
    private int registryIndex = -1;
    private Particle[] particles = new Particle[16];
    private Random random = new();
    private bool playing;
    private bool stopped;
    private bool finished;
    private bool everPlayed;
    private float playTime;
    private float emitDebt;

    public Sprite? Sprite { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds of emission per play; the rate then stops unless <see cref="Loop"/> is set.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Particles emitted at once when the system starts playing.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 100f;

    /// <summary>World units across.</summary>
    public FloatRange StartSize { get; set; } = 10f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour multiplier reached at the end of a particle's life (alpha 0 fades it out).</summary>
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public bool ColorOverLifetime { get; set; } = true;

    /// <summary>The size multiplier reached at the end of a particle's life.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>The mean emission direction in degrees, counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width of the emission cone in degrees (360: every direction).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start at random inside a circle of this radius around the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public ParticleStopAction StopAction { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; }

    public bool UseUnscaledTime { get; set; }

    public string SortingLayerName
    {
        get => layer.Name;
        set => layer.Name = value;
    }

    public int SortingOrder { get; set; }

    public int ParticleCount { get; private set; }

    /// <summary>Emitting now (playing and not past its duration).</summary>
    public bool IsPlaying => playing;

    public bool IsStopped => !playing;

    /// <summary>Whether the system still shows anything: it is playing or particles live (on child objects too when asked).
    /// (The existence test of an object stays the parameterless <c>IsAlive()</c> extension.)</summary>
    public bool IsAlive(bool withChildren)
    {
        if (playing || ParticleCount > 0)
        {
            return true;
        }
        if (!withChildren)
        {
            return false;
        }
        foreach (var child in GetComponentsInChildren<ParticleSystem>())
        {
            if (child != this && child.IsAlive(false))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Fixes the random sequence (for tests and repeatable effects).</summary>
    public void SetRandomSeed(int seed) => random = new Random(seed);

    int IRegistryMember.RegistryIndex
    {
        get => registryIndex;
        set => registryIndex = value;
    }

    internal int ResolveLayer(SortingLayerTable table) => layer.Resolve(table);

    Behaviour ISortedDrawable.Component => this;

    bool ISortedDrawable.DrawsThisFrame => ParticleCount > 0 && !IsDestroyed;

    int ISortedDrawable.ResolveLayer(SortingLayerTable table) => ResolveLayer(table);

    void ISortedDrawable.LayOut()
    {
    }

    void ISortedDrawable.Draw(DrawList list) => AddQuads(list);

    public void Play()
    {
        everPlayed = true;
        playing = true;
        stopped = false;
        finished = false;
        playTime = 0f;
        emitDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        stopped = true;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits particles now at the emitter's position, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            EmitOne();
        }
    }

    protected override void OnEnable()
    {
        GameObject.World.Rendering.Drawables.Add(this);
        if (PlayOnAwake && !everPlayed)
        {
            Play();
        }
    }

    protected override void OnDisable() => GameObject.World.Rendering.Drawables.Remove(this);

    protected override void Update()
    {
        var clock = GameObject.World.Clock;
        Simulate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        registryIndex = -1;
        particles = new Particle[16];
        random = new Random();
        ParticleCount = 0;
        playing = stopped = finished = everPlayed = false;
    }
}
