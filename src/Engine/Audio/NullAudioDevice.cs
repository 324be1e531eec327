namespace Kurunoki.Engine.Audio;

/// <summary>A device that makes no sound but keeps time: voices advance with the clock it is given (real time,
/// whatever the game's time scale), honour pitch, pause and loop, and finish at the end of their clip, so game
/// logic runs the same with or without a sound card.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    // Finished voices are forgotten once this many are known, so fire-and-forget effects do not pile up.
    private const int SweepThreshold = 64;

    private readonly Func<double> clock;
    private readonly Dictionary<int, Voice> voices = [];
    private int nextId;

    /// <param name="clock">Seconds of real time, e.g. the world's real time since start-up.</param>
    public NullAudioDevice(Func<double> clock)
    {
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public bool IsAudible => false;

    /// <summary>Voices the device still knows (playing, paused or finished but not yet forgotten).</summary>
    public int VoiceCount => voices.Count;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (voices.Count >= SweepThreshold)
        {
            Sweep();
        }
        var id = ++nextId;
        voices[id] = new Voice(clip, clip.LengthSeconds, clock()) { Volume = volume, Pitch = ClampPitch(pitch), Loop = loop };
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && !v.Paused)
        {
            v.Rebase(clock());
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.Paused)
        {
            v.Paused = false;
            v.StartTime = clock();
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Rebase(clock());
            v.Pitch = ClampPitch(pitch);
        }
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Rebase(clock());
            v.Loop = loop;
        }
    }

    public double GetPosition(int voice) => voices.TryGetValue(voice, out var v) ? v.Position(clock()) : 0;

    public bool IsFinished(int voice) => !voices.TryGetValue(voice, out var v) || v.Finished(clock());

    /// <summary>The volume last set on a voice (0 for unknown ids); lets tests see what a real device would play.</summary>
    public float GetVolume(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Release(AudioClip clip)
    {
        foreach (var (id, v) in voices.ToArray())
        {
            if (v.Clip == clip)
            {
                voices.Remove(id);
            }
        }
    }

    private void Sweep()
    {
        var now = clock();
        foreach (var (id, v) in voices.ToArray())
        {
            if (v.Finished(now))
            {
                voices.Remove(id);
            }
        }
    }

    private static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0f, 3f);

    private sealed class Voice(AudioClip clip, double length, double startTime)
    {
        public AudioClip Clip { get; } = clip;

        public double Length { get; } = length;

        /// <summary>Position (unwrapped) at <see cref="StartTime"/>.</summary>
        public double BasePosition { get; private set; }

        public double StartTime { get; set; } = startTime;

        public float Volume { get; set; }

        public float Pitch { get; set; } = 1f;

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public void Rebase(double now)
        {
            if (Paused)
            {
                return;
            }
            BasePosition = Wrap(Raw(now));
            StartTime = now;
        }

        public double Position(double now) => Wrap(Raw(now));

        public bool Finished(double now) => !Loop && Raw(now) >= Length;

        private double Raw(double now) => Paused ? BasePosition : BasePosition + (Math.Max(0, now - StartTime) * Pitch);

        private double Wrap(double raw)
        {
            if (Length <= 0)
            {
                return 0;
            }
            return Loop ? raw % Length : Math.Min(raw, Length);
        }
    }
}
