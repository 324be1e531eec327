using System.Collections;
using Kurunoki.Engine.Audio;

namespace Kurunoki.Game.Framework.Sound;

public sealed partial class SoundManager
{
    /// <summary>Effects asked for before their clip was registered, each name once, with the latest count.</summary>
    private readonly List<(string Name, int Count)> pendingSE = [];

    /// <summary>Requests an effect by clip name; <paramref name="loopCount"/> is the number of plays (0: the
    /// clip's default). A name already queued is not queued twice; its count becomes the latest request's.</summary>
    public void playSE(string name, int loopCount = 0)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }
        if (loopCount == 0 && loopCountSettingDic.TryGetValue(name, out var preset))
        {
            loopCount = preset;
        }
        if (!isAwaken || !seDic.ContainsKey(name))
        {
            Wait(name, loopCount);
            return;
        }
        // A request before the clip was known has no default count: it plays once.
        countDic[name] = loopCount == 0 ? 1 : loopCount;
        if (!seRequestQueue.Contains(name))
        {
            seRequestQueue.Add(name);
        }
    }

    /// <summary>Empties the queue and stops and clears every effect channel. The pop-up pause of those channels
    /// is forgotten with them, so an effect started later on a freed channel is never held by it.</summary>
    public void stopSEAll()
    {
        if (!isAwaken)
        {
            return;
        }
        seRequestQueue.Clear();
        foreach (var source in seSources)
        {
            if (source.Clip is not null)
            {
                Clear(source);
            }
        }
        pauseList.Clear();
        isPause = false;
    }

    public void stopSE(string name)
    {
        if (!isAwaken)
        {
            return;
        }
        foreach (var source in seSources)
        {
            if (source.Clip is { } clip && clip.Name == name)
            {
                Clear(source);
                pauseList.Remove(source);
            }
        }
        seRequestQueue.Remove(name);
    }

    /// <summary>Starts a clip on the first free channel not held by the pop-up pause; dropped when all are busy.</summary>
    public void _play(AudioClip? audio)
    {
        if (audio is null)
        {
            return;
        }
        foreach (var source in seSources)
        {
            if (!source.IsPlaying && !CheckIsPause(source.Clip))
            {
                source.Clip = audio;
                source.Play();
                return;
            }
        }
    }

    private void Wait(string name, int loopCount)
    {
        var i = pendingSE.FindIndex(p => p.Name == name);
        if (i >= 0)
        {
            pendingSE[i] = (name, loopCount);
            return;
        }
        pendingSE.Add((name, loopCount));
        StartCoroutine(_playSE(name));
    }

    private IEnumerator _playSE(string name)
    {
        while (!isAwaken || !seDic.ContainsKey(name))
        {
            yield return null;
        }
        var i = pendingSE.FindIndex(p => p.Name == name);
        if (i < 0)
        {
            yield break;
        }
        var count = pendingSE[i].Count;
        pendingSE.RemoveAt(i);
        playSE(name, count);
    }

    private static void Clear(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }
}
