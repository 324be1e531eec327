/*
 * Each frame sets mute and volume on the channels, replays or releases finished effects, starts at
 * most one queued effect and carries out a pending resume. UpdateMusic and UpdateEffects scale the
 * master volume by the clip's Factor. The channels come from Awake, and the pause flags are shared
 * with chudan and fukki.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Framework.Sound;

public sealed partial class SoundManager
{
    protected override void Update()
    {
        UpdateMusic();
        UpdateEffects();
        if (seRequestQueue.Count > 0 && !systemPause)
        {
            var name = seRequestQueue[0];
            // Leaves the queue before the lookup, so a name missing from seDic cannot hold up
            // later requests.
            seRequestQueue.RemoveAt(0);
            _play(seDic.GetValueOrDefault(name));
        }
        if (_fukkiAction)
        {
            _fukkiAction = false;
            __fukki();
        }
    }

    private void UpdateMusic()
    {
        var source = bgmSource!;
        source.Mute = volumeBGM.mute;
        if (source.Clip is not { } clip)
        {
            return;
        }
        var f = Factor(clip.Name);
        if (IsFadePlaying)
        {
            FadeDeltaTime += Time.DeltaTime;
            if (FadeDeltaTime >= FadeInSeconds)
            {
                IsFadePlaying = false;
                FadeDeltaTime = FadeInSeconds;
            }
            // A zero FadeInSeconds gives full level without a division; 0.25 s into a 1 s fade
            // gives a quarter of it.
            source.Volume = (float)(volumeBGM.vol * f * (FadeInSeconds > 0 ? FadeDeltaTime / FadeInSeconds : 1.0));
        }
        else if (IsFadeStopping)
        {
            FadeDeltaTime += Time.DeltaTime;
            if (FadeDeltaTime >= FadeOutSeconds)
            {
                FadeDeltaTime = FadeOutSeconds;
                IsFadeStopping = false;
                stopBGM();
            }
            else
            {
                source.Volume = (float)(volumeBGM.vol * f * (1.0 - (FadeDeltaTime / FadeOutSeconds)));
            }
        }
        else
        {
            source.Volume = volumeBGM.vol * f * bgmClipVol;
        }
    }

    private void UpdateEffects()
    {
        foreach (var source in seSources)
        {
            source.Mute = volumeSE.mute;
            // A paused channel is not playing either, so without this skip it would pass for
            // finished.
            if (source.Clip is not { } clip || CheckIsPause(clip) || systemPause)
            {
                continue;
            }
            source.Volume = volumeSE.vol * Factor(clip.Name);
            if (source.IsPlaying)
            {
                continue;
            }
            // The count includes the play that just ended: 3 gives two replays, storing 2 and then
            // 1, then release. A missing name gives -1 and is released.
            var n = countDic.GetValueOrDefault(clip.Name) - 1;
            if (n > 0)
            {
                source.Play();
                countDic[clip.Name] = n;
            }
            else
            {
                source.Stop();
                source.Clip = null;
                EngineLog.Debug("サウンドが停止した");
            }
        }
    }

    /// <summary>A clip without a factor makes the table be built again from the registered clips.</summary>
    private float Factor(string name)
    {
        if (__normalizeDic.TryGetValue(name, out var f))
        {
            return f;
        }
        createNormalizeDic();
        // Still missing after the rebuild, a name gets 1, which leaves the master volume unscaled.
        return __normalizeDic.GetValueOrDefault(name, 1f);
    }
}
