using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    /// <summary>Shows the static-interstitial overlay for <paramref name="type"/>, or calls back at once when a gate refuses.</summary>
    public void callInterAdMC(InterAdType type, Action? closedCallback)
    {
        var scene = SceneController.Instance.currentScene;
        if (IsSinsaMode || !isAvailableInterAdWebView || scene is null)
        {
            EngineLog.Debug($"[AdManager]: callInterAdMC() @ skipped: {type}");
            closedCallback?.Invoke();
            return;
        }
        // The overlay itself needs the UI layer; until it exists the occasion ends at once.
        EngineLog.Debug($"[AdManager]: callInterAdMC() @ {type}");
        closedCallback?.Invoke();
    }
}
