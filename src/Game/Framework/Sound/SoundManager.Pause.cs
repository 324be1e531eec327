using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Framework.Sound;

public sealed partial class SoundManager
{
    /// <summary>Pauses every playing effect for a pop-up that stops the game.</summary>
    public void PauseAllSE()
    {
        if (!isAwaken)
        {
            return;
        }
        foreach (var source in seSources)
        {
            if (source.Clip is not null && source.IsPlaying)
            {
                EngineLog.Debug("停止したサウンドのネーム" + source.Clip.Name);
                source.Pause();
                pauseList.Add(source);
            }
        }
        EngineLog.Debug("停止したサウンド数" + pauseList.Count);
        isPause = true;
    }

    public void UnPauseAllSE()
    {
        EngineLog.Debug("再開させるサウンド数" + pauseList.Count);
        foreach (var source in pauseList)
        {
            EngineLog.Debug("再開したサウンドのネーム" + (source.Clip?.Name ?? ""));
            source.UnPause();
        }
        PauseDestruction();
    }

    /// <summary>Drops the pop-up pause; channels still paused are stopped and cleared by the next update.</summary>
    public void PauseDestruction()
    {
        pauseList = [];
        isPause = false;
    }

    /// <summary>Whether a clip of this name is held by the pop-up pause.</summary>
    public bool CheckIsPause(AudioClip? clip)
    {
        if (!isPause || clip is null)
        {
            return false;
        }
        foreach (var source in pauseList)
        {
            if (source.Clip is { } held && held.Name == clip.Name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The application's suspension: pauses the music and every playing effect.</summary>
    public void chudan()
    {
        EngineLog.Debug("SoundManager.chudan?");
        if (systemPause)
        {
            return;
        }
        EngineLog.Debug("SoundManager.中断処理します");
        systemPause = true;
        if (bgmSource is not null && bgmSource.IsPlaying)
        {
            bgmSource.Pause();
            systemPauseList.Add(bgmSource);
        }
        foreach (var source in seSources)
        {
            if (source.Clip is not null && source.IsPlaying)
            {
                source.Pause();
                systemPauseList.Add(source);
            }
        }
        EngineLog.Debug("停止したサウンド数" + systemPauseList.Count);
        _fukkiAction = false;
    }

    /// <summary>Ends the suspension; the sound resumes at the next update.</summary>
    public void fukki()
    {
        EngineLog.Debug("SoundManager.fukki?");
        if (!systemPause)
        {
            return;
        }
        EngineLog.Debug("SoundManager.復帰処理します");
        systemPause = false;
        _fukkiAction = true;
    }

    public void __fukki()
    {
        foreach (var source in systemPauseList)
        {
            EngineLog.Debug("サウンドのネーム" + (source.Clip?.Name ?? ""));
            source.UnPause();
        }
        systemPauseList = [];
    }
}
