/*
 * Shows the interstitial overlay of the intermediate scene and reports its start and end to
 * MainEngine. Awake registers this component with SceneController, through which ShowInterAd can
 * be reached; the overlay's OnClosed event then leads to InterAdClosedCallback. Without an
 * overlay, neither callback runs.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Framework.Scenes;

/// <summary>The intermediate scene's component that shows the static interstitial during a change.</summary>
public sealed class InterAdScene : Behaviour
{
    public BaseInterAdMC? interAdMC;

    protected override void Awake()
    {
        if (interAdMC is not null)
        {
            interAdMC._inInterAdScene = true;
        }
        SceneController.Instance.interAdScene = this;
    }

    protected override void Start() => GameFrameRate.Apply();

    protected override void OnDestroy() => EngineLog.Debug("★★★★InterAdScene　Destroy★★★★★");

    public void ShowInterAd()
    {
        if (interAdMC is null)
        {
            EngineLog.Warning("[InterAdScene]: ShowInterAd() @ no overlay in the scene; the change goes on.");
            return;
        }
        // Subscribed before the overlay starts, so a close raised during _start is still heard.
        interAdMC.OnClosed += InterAdClosedCallback;
        interAdMC._start(InterAdType.SceneChange);
        MainEngine.InterAdStartCallback(false, InterAdType.SceneChange);
    }

    public bool IsShowingInterAd() => interAdMC.IsAlive() && interAdMC.isStart;

    public void InterAdClosedCallback()
    {
        if (interAdMC is not null)
        {
            // Dropped after each close; otherwise a second showing would report its end twice.
            interAdMC.OnClosed -= InterAdClosedCallback;
        }
        MainEngine.InterAdEndCallback(false, InterAdType.SceneChange);
    }
}
