namespace Kurunoki.Engine.Audio;

/// <summary>The host's sound output. A voice is one playing instance of a clip, named by a positive id;
/// several voices may play the same clip at once. Ids of stopped or finished voices may be forgotten by the device,
/// after which they read as finished at position 0.</summary>
public interface IAudioDevice
{
    /// <summary>False for a silent device (no sound card, tests): voices still take their time and finish.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip from its beginning and gives the new voice's id.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Ends a voice; unknown ids are ignored.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice at its position.</summary>
    void Pause(int voice);

    /// <summary>Goes on from where <see cref="Pause"/> held the voice.</summary>
    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Seconds into the clip (within one pass for a looping voice).</summary>
    double GetPosition(int voice);

    /// <summary>True once a voice has been stopped or a non-looping voice has reached its end.</summary>
    bool IsFinished(int voice);

    /// <summary>Drops the device's copy of a clip (its bundle was unloaded); voices of it are stopped.</summary>
    void Release(AudioClip clip);
}
