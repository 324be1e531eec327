using Kurunoki.Engine.Audio;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Sound;

/// <summary>Music and effects: one looping music channel and fifteen effect channels on a persistent object,
/// clips by name from the sound bundles, a normalise factor per clip, and a queue of effect requests from
/// which at most one effect starts a frame.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const int SE_CHANNEL_NUM = 15;

    public SoundVolume volumeSE = new();
    public SoundVolume volumeBGM = new();

    public Dictionary<string, float> __normalizeDic = new(StringComparer.Ordinal);
    public Dictionary<string, int> loopCountSettingDic = new(StringComparer.Ordinal);
    public Dictionary<string, int> countDic = new(StringComparer.Ordinal);

    public AudioSource? bgmSource;
    public AudioSource[] seSources = [];

    /// <summary>Requested effect names, first in first out, each at most once.</summary>
    public List<string> seRequestQueue = [];

    public bool isAwaken;
    public string lastBgm = "";

    public List<string> loadingAssetBundleList = [];
    public List<string> loadedAssetBundleList = [];

    /// <summary>Bundles whose last load failed; a new request loads them again.</summary>
    public List<string> failedAssetBundleList = [];
    public List<AudioClip> seClips = [];
    public List<AudioClip> bgmClips = [];
    public Dictionary<string, AudioClip> bgmDic = new(StringComparer.Ordinal);
    public Dictionary<string, AudioClip> seDic = new(StringComparer.Ordinal);

    public double FadeInSeconds = 1.0;
    public bool IsFadePlaying;
    public bool IsFadeStopping;
    public double FadeOutSeconds = 1.0;
    public double FadeDeltaTime;
    public float bgmClipVol = 1f;

    public bool isPause;
    public List<AudioSource> pauseList = [];
    public bool systemPause;
    public List<AudioSource> systemPauseList = [];
    public bool _fukkiAction;

    /// <summary>True between <see cref="chudan"/> and <see cref="fukki"/>.</summary>
    public bool IsSuspended => systemPause;

    /// <summary>The music the channel holds, or "".</summary>
    public string CurrentBgm => bgmSource.IsAlive() && bgmSource.Clip is { } clip ? clip.Name : "";

    /// <summary>Effects requested and not started yet, queued or waiting for their clip, with their play counts.
    /// A new list on every read; for diagnostics.</summary>
    public IReadOnlyList<(string Name, int Count)> QueuedEffects
    {
        get
        {
            var list = new List<(string, int)>(seRequestQueue.Count + pendingSE.Count);
            foreach (var name in seRequestQueue)
            {
                list.Add((name, countDic.GetValueOrDefault(name)));
            }
            list.AddRange(pendingSE);
            return list;
        }
    }

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        bgmSource = GameObject.AddComponent<AudioSource>();
        bgmSource.Loop = true;
        seSources = new AudioSource[SE_CHANNEL_NUM];
        for (var i = 0; i < SE_CHANNEL_NUM; i++)
        {
            seSources[i] = GameObject.AddComponent<AudioSource>();
        }
        __normalizeDic = new Dictionary<string, float>(StringComparer.Ordinal);
    }

    protected override void Start()
    {
        isAwaken = true;
        VolumePreset.init();
    }
}
