/*
 * Plays clips through Raylib while a silent clock device decides every id, position and ending.
 * Each call goes to the clock first and then, if the voice has a sound attached, to its Raylib
 * alias. Play turns a clip into a loaded sound on first use and keeps it in the clip's
 * DeviceHandle until Release. Update has to run regularly, because only there are loops restarted
 * and ended voices freed.
 */
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Kurunoki.Engine.Raylib.Audio;

/// <summary>Sound through Raylib. Each clip is loaded once; each voice plays an alias of it, so several voices can
/// play one clip at once. Positions, loops and endings are kept by the same clock-driven book-keeping the silent
/// device uses, so the game sees identical timing with and without a sound card; this class mirrors it in sound.
/// Window thread only.</summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly NullAudioDevice clock;
    /// <summary>
    /// Keyed by the clock's voice ids. A voice without a Raylib sound has no entry, so calls on it
    /// reach the clock alone.
    /// </summary>
    private readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// Ids to drop, gathered first so that voices is not changed while it is being enumerated;
    /// Release and Update both clear it before use.
    /// </summary>
    private readonly List<int> scratch = [];

    public RaylibAudioDevice(Func<double> realTime)
    {
        clock = new NullAudioDevice(realTime);
    }

    public bool IsAudible => true;

    /// <summary>Voices with a Raylib sound still attached.</summary>
    public int LiveVoices => voices.Count;

    /// <summary>Opens the sound device; the silent device, with one log line, when none opens.</summary>
    public static IAudioDevice Open(Func<double> realTime)
    {
        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice(realTime);
        }
        EngineLog.Warning("Audio: no sound device could be opened; the game runs silent.");
        return new NullAudioDevice(realTime);
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // The clock starts the voice even when no sound can be loaded, so the caller still gets an
        // id with a position and an ending.
        var id = clock.Play(clip, volume, pitch, loop);
        var source = SoundOf(clip);
        if (source is { } sound)
        {
            var alias = Rl.LoadSoundAlias(sound);
            // The clamps bound only what Raylib receives: a volume of 1.5 plays as 1, a pitch of 0
            // as 0.01.
            Rl.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
            Rl.SetSoundPitch(alias, Math.Clamp(pitch, 0.01f, 3f));
            Rl.PlaySound(alias);
            voices[id] = new Voice(clip, alias);
        }
        return id;
    }

    public void Stop(int voice)
    {
        clock.Stop(voice);
        Drop(voice);
    }

    public void Pause(int voice)
    {
        clock.Pause(voice);
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
            Rl.PauseSound(v.Sound);
        }
    }

    public void Resume(int voice)
    {
        clock.Resume(voice);
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
            Rl.ResumeSound(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        clock.SetVolume(voice, volume);
        if (voices.TryGetValue(voice, out var v))
        {
            Rl.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        clock.SetPitch(voice, pitch);
        if (voices.TryGetValue(voice, out var v))
        {
            Rl.SetSoundPitch(v.Sound, Math.Clamp(pitch, 0.01f, 3f));
        }
    }

    /// <summary>
    /// Raylib is told nothing about looping; Update sees the clock's position jump back and starts
    /// the alias again.
    /// </summary>
    public void SetLoop(int voice, bool loop) => clock.SetLoop(voice, loop);

    public double GetPosition(int voice) => clock.GetPosition(voice);

    public bool IsFinished(int voice) => clock.IsFinished(voice);

    /// <summary>
    /// Drops the clip's voices before unloading its sound, because aliases share the sample data of
    /// the sound they were made from. Clearing the handle makes a later Play load the clip afresh,
    /// also after a failed load.
    /// </summary>
    public void Release(AudioClip clip)
    {
        clock.Release(clip);
        scratch.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Clip == clip)
            {
                scratch.Add(id);
            }
        }
        foreach (var id in scratch)
        {
            Drop(id);
        }
        if (clip.DeviceHandle is ClipSound loaded)
        {
            if (loaded.Valid)
            {
                Rl.UnloadSound(loaded.Sound);
            }
            clip.DeviceHandle = null;
        }
    }

    /// <summary>Once a frame: restarts looping voices whose pass came round, frees voices that ended.</summary>
    public void Update()
    {
        scratch.Clear();
        foreach (var (id, v) in voices)
        {
            if (clock.IsFinished(id))
            {
                scratch.Add(id);
                continue;
            }
            var position = clock.GetPosition(id);
            // A position lower than last time means a new pass: on a two-second loop, 1.9 followed
            // by 0.1 restarts the sound. A paused voice is not restarted, though its last position
            // is still updated.
            if (!v.Paused && position < v.LastPosition)
            {
                Rl.PlaySound(v.Sound);
            }
            v.LastPosition = position;
        }
        foreach (var id in scratch)
        {
            Drop(id);
        }
    }

    public void Dispose()
    {
        // The keys are copied because Drop removes entries, and the aliases must go before the
        // device closes.
        foreach (var id in voices.Keys.ToArray())
        {
            Drop(id);
        }
        Rl.CloseAudioDevice();
    }

    /// <summary>
    /// Does nothing for an id without an entry, so stopping a voice twice, or one that has already
    /// ended, frees its alias only once.
    /// </summary>
    private void Drop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Rl.StopSound(v.Sound);
            Rl.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>
    /// Returns the sound cached on the clip or loads it now; null means the clip has no samples or
    /// failed to load.
    /// </summary>
    private static unsafe Raylib_cs.Sound? SoundOf(AudioClip clip)
    {
        if (clip.DeviceHandle is ClipSound loaded)
        {
            return loaded.Valid ? loaded.Sound : null;
        }
        if (clip.Samples == 0)
        {
            return null;
        }
        // Pins the samples so that the garbage collector cannot move them while native code reads
        // the pointer.
        fixed (short* pcm = clip.PcmData)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)clip.Samples,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = pcm,
            };
            // The sound copies the frames into its own buffer.
            var sound = Rl.LoadSoundFromWave(wave);
            if (!Rl.IsSoundValid(sound))
            {
                EngineLog.Warning($"Audio: the clip \"{clip.Name}\" could not be loaded into the sound device; it plays silent.");
                // Remembering the failure keeps later plays from retrying the load and repeating
                // the warning.
                clip.DeviceHandle = new ClipSound(sound, false);
                return null;
            }
            clip.DeviceHandle = new ClipSound(sound, true);
            return sound;
        }
    }

    private sealed record ClipSound(Raylib_cs.Sound Sound, bool Valid);

    private sealed class Voice(AudioClip clip, Raylib_cs.Sound sound)
    {
        public AudioClip Clip { get; } = clip;

        public Raylib_cs.Sound Sound { get; } = sound;

        public bool Paused { get; set; }

        public double LastPosition { get; set; }
    }
}
