using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The first scene's component: once the root is up, no fade runs and the resource bundles are
/// stored (the first transition builds its overlay from them), it asks for the start scene.</summary>
public sealed class PreTitleScene : Behaviour
{
    /// <summary>The longest wait for the resource bundles, in real seconds; then the change goes on without them.</summary>
    public const float ResourceWaitLimit = 5f;

    public string StartScene = MainEngine.TitleSceneName;

    private bool started;

    protected override void OnEnable()
    {
        if (!started)
        {
            started = true;
            StartCoroutine(SystemStartUp());
        }
    }

    protected override void Start() => GameFrameRate.Apply();

    public IEnumerator SystemStartUp()
    {
        var main = MainEngine.Instance;
        yield return null;
        var until = Engine.Timing.Time.RealtimeSinceStartup + ResourceWaitLimit;
        while (FadeManager.Instance.isFading || (!main.IsLoadedLocalResources && Engine.Timing.Time.RealtimeSinceStartup < until))
        {
            yield return null;
        }
        if (!main.IsLoadedLocalResources)
        {
            EngineLog.Error("[PreTitleScene]: the resource bundles were not stored in time; the loading overlay stays plain.");
        }
        StartUpTimeline.Mark(StartUpTimeline.TitleRequested);
        SceneController.Instance.toScene(StartScene);
    }
}
