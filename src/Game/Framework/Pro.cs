using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Framework;

/// <summary>The player's progress model.</summary>
public sealed partial class Pro : Behaviour
{
    public static Pro Instance => ManagerInstance<Pro>.Instance;

    /// <summary>Skips the next scene-change interstitial once.</summary>
    public bool interAdSkip;

    /// <summary>Stages at the status waiting-clear or clear.</summary>
    public int ClearedStageCount { get; internal set; }

    public bool IsInterTiming => ClearedStageCount >= 3;

    protected override void Awake()
    {
        if (!ManagerInstance<Pro>.IsRegistered(this))
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
    }
}
