/*
 * Controls the one music channel, bgmSource: playing, stopping, fading, pitch and per-clip volume.
 * Play requests go through playBGM; if the clip is not registered yet, or the manager is not
 * awake, the _playBGM routine waits and then calls playBGM again. The fade methods only set the
 * shared fade fields, and playFadeBGM does so only when playBGM returns true.
 */
using System.Collections;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Framework.Sound;

public sealed partial class SoundManager
{
    private readonly List<string> pendingBgm = [];

    /// <summary>Plays a music clip, looping. False for an empty name and for the music already playing, which
    /// runs on untouched. A clip not registered yet (or a request before the first frame) waits for it.</summary>
    public bool playBGM(string name)
    {
        EngineLog.Debug("playBGM" + name);
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }
        if (!isAwaken || !bgmDic.TryGetValue(name, out var clip))
        {
            if (!pendingBgm.Contains(name))
            {
                pendingBgm.Add(name);
                StartCoroutine(_playBGM(name));
            }
            return true;
        }
        var source = bgmSource!;
        if (source.Clip == clip)
        {
            return false;
        }
        // A new clip cancels a running fade-out and moves its clock to the end value.
        if (IsFadeStopping)
        {
            IsFadeStopping = false;
            FadeDeltaTime = FadeOutSeconds;
        }
        if (source.Clip is not null)
        {
            source.Stop();
        }
        // stopBGM leaves this name alone, which lets rePlayBGM bring the track back.
        lastBgm = name;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        // Under a system pause the new clip is started, then paused at once and listed with the
        // paused sources.
        if (systemPause)
        {
            systemPauseList.Add(source);
            source.Pause();
        }
        // Volume and pitch set for the previous clip must not carry over.
        bgmClipVol = 1f;
        source.Pitch = 1f;
        return true;
    }

    public void stopBGM()
    {
        if (isAwaken && bgmSource?.Clip is not null)
        {
            bgmSource.Stop();
            // Without this, playBGM would take the same name for music still playing and return
            // false.
            bgmSource.Clip = null;
        }
    }

    public void playFadeBGM(string name, double fadeSec)
    {
        if (playBGM(name))
        {
            FadeDeltaTime = 0;
            FadeInSeconds = fadeSec;
            IsFadePlaying = true;
            IsFadeStopping = false;
        }
    }

    public void stopFadeBGM(double fadeSec)
    {
        if (isAwaken && bgmSource?.Clip is not null)
        {
            FadeDeltaTime = 0;
            FadeOutSeconds = fadeSec;
            IsFadePlaying = false;
            IsFadeStopping = true;
        }
    }

    public void rePlayBGM() => playBGM(lastBgm);

    public void SetBgmPitch(float pitch = 1f)
    {
        if (bgmSource is not null)
        {
            bgmSource.Pitch = pitch;
        }
    }

    public void ResetBgmPitch() => SetBgmPitch(1f);

    public float GetBgmPitch() => bgmSource?.Pitch ?? 1f;

    public void SetBGMClip(float clip)
    {
        // Out-of-range values are ignored, not clamped; SetFactor instead raises negatives to 0
        // and keeps 1.5 as it is.
        if (isAwaken && bgmSource?.Clip is not null && clip is >= 0f and <= 1f)
        {
            bgmClipVol = clip;
        }
    }

    public void setDefaultVolumeBGM(string bgmName, float volume) => SetFactor(bgmName, volume);

    public void setDefaultVolumeSE(string seName, float volume) => SetFactor(seName, volume);

    /// <summary>
    /// Call this after the effect is registered: Register takes a name already in this dictionary
    /// for a duplicate and skips its clip.
    /// </summary>
    public void setDefaultLoopCountSE(string seName, int loopCount) => loopCountSettingDic[seName] = loopCount;

    /// <summary>Waits, one check a frame, until the manager is awake and the clip registered; one waiter per name.</summary>
    private IEnumerator _playBGM(string name)
    {
        while (!isAwaken || !bgmDic.ContainsKey(name))
        {
            yield return null;
        }
        pendingBgm.Remove(name);
        playBGM(name);
    }

    private void SetFactor(string name, float volume)
    {
        if (isAwaken)
        {
            __normalizeDic[name] = Math.Max(0f, volume);
        }
    }
}
