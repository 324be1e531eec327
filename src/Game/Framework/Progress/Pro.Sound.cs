using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Scenes;
using Kurunoki.Game.Framework.Sound;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Progress;

public sealed partial class Pro
{
    /// <summary>Cat voices played since the last reset: cells 1 to 11 in the order played, 0 free.</summary>
    public int[]? preCatSeNos;

    /// <summary>1 once the effect bundles are loaded; until then the title ignores its buttons.</summary>
    public int loadSeComp { get; private set; }

    /// <summary>The scene change of a button: the request, the pitch back to normal, the press sound and the
    /// main music's factor back to 1, whether or not the switcher accepts the request.</summary>
    public void SceneChange(string sceneName)
    {
        SceneController.Instance.toScene(sceneName);
        var sound = SoundManager.Instance;
        sound.ResetBgmPitch();
        sound.playSE(SE_SYSTEM_PURESS);
        sound.setDefaultVolumeBGM(BGM_MAIN, 1f);
    }

    /// <summary>Loads the music's bundle and plays it; the same music already playing runs on unbroken.</summary>
    public IEnumerator bgmStart(string bgmName)
    {
        var bundle = BUNDLE_NAME_BGM_PREFIX + bgmName;
        var sound = SoundManager.Instance;
        sound.loadBGM(bundle);
        while (!sound.isLoadEnded(bundle))
        {
            yield return null;
        }
        if (!sound.isLoaded(bundle))
        {
            EngineLog.Warning("[Pro]: bgmStart() @ the music \"" + bgmName + "\" could not be loaded; the game goes on without it.");
            yield break;
        }
        sound.playBGM(bgmName);
    }

    /// <summary>Loads both effect bundles and hands the sound manager the saved volumes. A load that failed counts
    /// as ended, so the title, which waits for this, never hangs on a missing sound file.</summary>
    public IEnumerator LoadAllSE()
    {
        if (loadSeComp > 0)
        {
            yield return null;
        }
        var sound = SoundManager.Instance;
        sound.loadSE(BUNDLE_NAME_SE_DEF);
        sound.loadSE(BUNDLE_NAME_SE_CAT);
        while (!sound.isLoadEnded(BUNDLE_NAME_SE_DEF) && !sound.isLoadEnded(BUNDLE_NAME_SE_CAT))
        {
            yield return null;
        }
        loadSeComp = 1;
        sound.volumeBGM.vol = volumeBGM;
        sound.volumeSE.vol = volumeSE;
        yield return null;
    }

    /// <summary>Plays a found-cat voice not played since the last reset. Once all were played the history is
    /// forgotten (the last voice is kept so it does not sound twice in a row) and the draw goes on.</summary>
    public void PlayCatSe()
    {
        preCatSeNos ??= new int[SE_CAT_MAX + 1];
        var used = 0;
        var last = 0;
        for (var i = 1; i <= SE_CAT_MAX; i++)
        {
            if (preCatSeNos[i] > 0)
            {
                used++;
                last = preCatSeNos[i];
            }
        }
        if (used >= SE_CAT_MAX)
        {
            Array.Clear(preCatSeNos);
            preCatSeNos[1] = last;
            used = 1;
        }
        // A uniform draw among the voices not played yet: the same odds as drawing again on every repeat.
        var pick = MyUtil.xGetRandom(1, SE_CAT_MAX - used);
        var n = 0;
        for (var voice = 1; voice <= SE_CAT_MAX; voice++)
        {
            if (!Played(voice) && --pick == 0)
            {
                n = voice;
                break;
            }
        }
        EngineLog.Debug("ネコ音声再抽選=" + n);
        for (var i = 1; i <= SE_CAT_MAX; i++)
        {
            if (preCatSeNos[i] <= 0)
            {
                preCatSeNos[i] = n;
                break;
            }
        }
        SoundManager.Instance.playSE(SE_GET_CAT_PREFIX + n.ToString(CultureInfo.InvariantCulture));
    }

    public void ResetPreCatSE() => preCatSeNos = new int[SE_CAT_MAX + 1];

    public float GetVolumeBGM() => volumeBGM;

    public float GetVolumeSE() => volumeSE;

    public void ChangeVolumeBGM(float volume)
    {
        volumeBGM = volume;
        SoundManager.Instance.volumeBGM.vol = volume;
        Save();
    }

    public void ChangeVolumeSE(float volume)
    {
        volumeSE = volume;
        SoundManager.Instance.volumeSE.vol = volume;
        Save();
    }

    private bool Played(int voice)
    {
        foreach (var cell in preCatSeNos!.AsSpan(1))
        {
            if (cell == voice)
            {
                return true;
            }
        }
        return false;
    }
}
