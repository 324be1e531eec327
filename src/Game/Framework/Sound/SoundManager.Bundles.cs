using System.Collections;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;

namespace Kurunoki.Game.Framework.Sound;

public sealed partial class SoundManager
{
    public void loadBGM(string assetBundleName) => StartLoading(assetBundleName, music: true);

    public void loadSE(string assetBundleName) => StartLoading(assetBundleName, music: false);

    /// <summary>Whether the bundle's clips are registered.</summary>
    public bool isLoaded(string assetBundleName) => loadedAssetBundleList.Contains(assetBundleName);

    /// <summary>Whether the bundle's last load has ended, with its clips registered or failed (logged); a wait on a
    /// sound bundle ends on this, so a missing or broken file costs its sounds and never stops the game.</summary>
    public bool isLoadEnded(string assetBundleName) =>
        loadedAssetBundleList.Contains(assetBundleName) || failedAssetBundleList.Contains(assetBundleName);

    public void addBGM_Bundle(AssetBundle assetBundle) => Register(assetBundle, music: true);

    public void addSE_Bundle(AssetBundle assetBundle) => Register(assetBundle, music: false);

    /// <summary>A new factor table: 1 for every registered effect and then every music clip, then the presets.</summary>
    public void createNormalizeDic()
    {
        __normalizeDic = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var clip in seClips)
        {
            __normalizeDic[clip.Name] = 1f;
        }
        foreach (var clip in bgmClips)
        {
            __normalizeDic[clip.Name] = 1f;
        }
        VolumePreset.init();
    }

    private void StartLoading(string name, bool music)
    {
        if (loadingAssetBundleList.Contains(name) || loadedAssetBundleList.Contains(name))
        {
            return;
        }
        // Bundle names are plain file names of the streaming-assets folder; nothing may reach outside it.
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            EngineLog.Error("[SoundManager]: load() @ サウンドバンドル名が不正: \"" + name + "\"");
            return;
        }
        failedAssetBundleList.Remove(name);
        loadingAssetBundleList.Add(name);
        StartCoroutine(music ? loadingBGM(name) : loadingSE(name));
    }

    private IEnumerator loadingBGM(string name) => Loading(name, music: true);

    private IEnumerator loadingSE(string name) => Loading(name, music: false);

    private IEnumerator Loading(string name, bool music)
    {
        var request = AssetBundle.LoadFromFileAsync(Path.Combine(Application.StreamingAssetsPath, name));
        yield return request;
        loadingAssetBundleList.Remove(name);
        if (request.AssetBundle is not { } bundle)
        {
            EngineLog.Error("[SoundManager]: Loading() @ サウンドバンドルを開けません: " + name);
            failedAssetBundleList.Add(name);
            yield break;
        }
        Register(bundle, music);
        loadedAssetBundleList.Add(name);
    }

    private void Register(AssetBundle bundle, bool music)
    {
        foreach (var clip in bundle.LoadAllAssets<AudioClip>())
        {
            if (music)
            {
                bgmClips.Add(clip);
                bgmDic[clip.Name] = clip;
                AddFactor(clip.Name);
                EngineLog.Debug("BGM DATA:" + clip.Name + "を追加しました");
                continue;
            }
            if (!loopCountSettingDic.TryAdd(clip.Name, 1))
            {
                EngineLog.Error("[SoundManager]: Register() @ 同じ名前の効果音が登録済み: " + clip.Name);
                continue;
            }
            seClips.Add(clip);
            seDic[clip.Name] = clip;
            AddFactor(clip.Name);
            EngineLog.Debug("SE DATA:" + clip.Name + "を追加しました");
        }
    }

    private void AddFactor(string name)
    {
        if (!__normalizeDic.TryAdd(name, 1f))
        {
            EngineLog.Debug(name + "追加済み");
        }
    }
}
