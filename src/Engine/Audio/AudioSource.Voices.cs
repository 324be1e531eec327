/*
 * Manages the device voices behind an audio source: one main voice, whose id is 0 when there is
 * none, and a list of one-shot ids that stays null until a one-shot is played. Play, Stop,
 * PlayOneShot and the property setters call these helpers to stop, resume, adjust or prune voices.
 * Stopping the main voice looks the device up through DeviceOrNull, which gives null on a
 * destroyed source; the other helpers use Device directly.
 */
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>The device's id of the clip's voice, 0 when none; for hosts and tests.</summary>
    internal int VoiceId => voice;

    private IAudioDevice? DeviceOrNull => IsDestroyed ? null : GameObject.World.Host.Audio;

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }
        EngineLog.Warning($"AudioSource.{what} on \"{Name}\" ignored: the source is disabled or inactive.");
        return false;
    }

    private void StopMainVoice()
    {
        if (voice != 0)
        {
            DeviceOrNull?.Stop(voice);
            voice = 0;
        }
    }

    private void ApplyVolume()
    {
        if (voice != 0)
        {
            Device.SetVolume(voice, EffectiveVolume);
        }
    }

    private void ResumeOneShots()
    {
        if (oneShots is null)
        {
            return;
        }
        foreach (var shot in oneShots)
        {
            Device.Resume(shot);
        }
    }

    private bool AnyOneShotPlaying()
    {
        if (oneShots is null)
        {
            return false;
        }
        foreach (var shot in oneShots)
        {
            if (!Device.IsFinished(shot))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Needs a non-null list, which PlayOneShot creates just before calling. Walking backwards
    /// keeps RemoveAt from shifting entries not yet visited.
    /// </summary>
    private void ForgetFinishedOneShots()
    {
        var device = Device;
        for (var i = oneShots!.Count - 1; i >= 0; i--)
        {
            if (device.IsFinished(oneShots[i]))
            {
                device.Stop(oneShots[i]);
                oneShots.RemoveAt(i);
            }
        }
    }
}
