using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>A pre-video animation that completes after 0.7 s of unscaled time.</summary>
internal sealed class StandInPreInter : BasePreInter
{
    private float elapsed;

    public override void _start()
    {
        base._start();
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (isAnimationNow && (elapsed += Time.UnscaledDeltaTime) > 0.7f)
        {
            isAnimationNow = false;
        }
    }
}

internal sealed class StandInWall : JishaWall
{
}

internal sealed class StandInPage : JishaZengamen
{
}

/// <summary>The overlays' object templates for the ad manager: the bundle's own when it has one, else a stand-in
/// that carries the component the manager expects (the cross-promotion pages always, as theirs load web pages).</summary>
internal sealed class StandInTemplates
{
    private readonly Func<string, string, GameObject?> bundle;
    private readonly GameObject holder;
    private readonly Dictionary<string, GameObject> standIns = [];

    public StandInTemplates(Func<string, string, GameObject?> bundle)
    {
        this.bundle = bundle;
        holder = new GameObject("__AdTemplates");
        holder.SetActive(false);
        EngineObject.DontDestroyOnLoad(holder);
        Add<BaseInterAdMC>(AdManager.InterAdTemplateName);
        Add<StandInPreInter>(AdManager.PreInterTemplateName);
        Add<BaseVideoLoading>(AdManager.VideoLoadingTemplateName);
        Add<StandInWall>(AdManager.JishaWallTemplateName);
        Add<StandInPage>(AdManager.JishaZengamenTemplateName);
    }

    /// <summary>Names the test has taken away: the manager finds no template of that name.</summary>
    public HashSet<string> Missing { get; } = [];

    public int Requests { get; private set; }

    public GameObject? Lookup(string bundleName, string name)
    {
        Requests++;
        if (Missing.Contains(name))
        {
            return null;
        }
        var own = name is AdManager.JishaWallTemplateName or AdManager.JishaZengamenTemplateName ? null : bundle(bundleName, name);
        return own ?? standIns.GetValueOrDefault(name);
    }

    private void Add<T>(string name)
        where T : Component
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(holder.Transform, worldPositionStays: false);
        go.AddComponent(typeof(T));
        standIns[name] = go;
    }
}
