using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Audio;

/// <summary>A channel that plays one clip at a time (plus fire-and-forget one-shots) through the host's audio device.
/// Sound runs on real time: a time scale of 0 does not hold it. Disabling or destroying the source stops it.</summary>
public sealed partial class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private int voice;
    private bool paused;
    private List<int>? oneShots;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }
            StopMainVoice();
            clip = value;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != 0)
            {
                Device.SetLoop(voice, value);
            }
        }
    }

    /// <summary>0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice != 0)
            {
                Device.SetPitch(voice, value);
            }
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Plays the clip when the source is enabled; off unless set.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip (or a one-shot) is sounding: false while paused and after a non-looping clip ended.</summary>
    public bool IsPlaying
    {
        get
        {
            if (paused)
            {
                return false;
            }
            if (voice != 0 && !Device.IsFinished(voice))
            {
                return true;
            }
            return AnyOneShotPlaying();
        }
    }

    /// <summary>Seconds into the clip; 0 when nothing is playing or paused.</summary>
    public float Time => voice == 0 ? 0f : (float)Device.GetPosition(voice);

    private IAudioDevice Device => GameObject.World.Host.Audio;

    private float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Plays the clip from its start, replacing what this source was playing.</summary>
    public void Play()
    {
        if (!CanPlay("Play"))
        {
            return;
        }
        StopMainVoice();
        paused = false;
        ResumeOneShots();
        if (clip is null)
        {
            return;
        }
        voice = Device.Play(clip, EffectiveVolume, pitch, loop);
    }

    /// <summary>Ends the clip and every one-shot; a later <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        StopMainVoice();
        if (oneShots is not null)
        {
            foreach (var shot in oneShots)
            {
                DeviceOrNull?.Stop(shot);
            }
            oneShots.Clear();
        }
        paused = false;
    }

    /// <summary>Holds the clip and one-shots where they are; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (paused)
        {
            return;
        }
        paused = true;
        if (voice != 0)
        {
            Device.Pause(voice);
        }
        if (oneShots is not null)
        {
            foreach (var shot in oneShots)
            {
                Device.Pause(shot);
            }
        }
    }

    public void UnPause()
    {
        if (!paused)
        {
            return;
        }
        paused = false;
        if (voice != 0)
        {
            Device.Resume(voice);
        }
        ResumeOneShots();
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null)
        {
            EngineLog.Warning($"PlayOneShot on \"{Name}\" was given no clip.");
            return;
        }
        if (!CanPlay("PlayOneShot"))
        {
            return;
        }
        oneShots ??= [];
        ForgetFinishedOneShots();
        var scaled = Math.Clamp(EffectiveVolume * volumeScale, 0f, 1f);
        var id = Device.Play(shot, scaled, pitch, loop: false);
        if (paused)
        {
            Device.Pause(id);
        }
        oneShots.Add(id);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        voice = 0;
        paused = false;
        oneShots = null;
    }
}
