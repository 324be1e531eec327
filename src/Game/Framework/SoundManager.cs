using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework;

/// <summary>
/// Music and effects. This holds the suspension and the effect requests; the channels that play them
/// are attached once the engine's audio sources exist.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    private readonly List<(string Name, int Count)> seQueue = [];

    public static SoundManager Instance => ManagerInstance<SoundManager>.Instance;

    /// <summary>True between <see cref="chudan"/> and <see cref="fukki"/>.</summary>
    public bool IsSuspended { get; private set; }

    public string CurrentBgm { get; private set; } = "";

    public IReadOnlyList<(string Name, int Count)> QueuedEffects => seQueue;

    protected override void Awake()
    {
        if (!ManagerInstance<SoundManager>.IsRegistered(this))
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
    }

    public void playSE(string name, int count)
    {
        if (string.IsNullOrEmpty(name) || seQueue.Exists(e => e.Name == name))
        {
            return;
        }
        seQueue.Add((name, count));
    }

    public void stopSEAll() => seQueue.Clear();

    public void stopBGM() => CurrentBgm = "";

    public void chudan()
    {
        Log.Debug("[SoundManager]: chudan()");
        IsSuspended = true;
    }

    public void fukki()
    {
        Log.Debug("[SoundManager]: fukki()");
        IsSuspended = false;
    }
}
