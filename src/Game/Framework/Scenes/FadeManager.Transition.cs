using System.Collections;
using Kurunoki.Engine.Assets;
using Kurunoki.Engine.Scenes;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Framework.Scenes;

public sealed partial class FadeManager
{
    // Each transition owns the shared fields only while it is the latest one; an earlier one, superseded by
    // the load that follows a static interstitial, ends at its next step without touching them.
    private IEnumerator TransScene(string scene, float duration)
    {
        var mine = ++transition;
        if (Loading is null)
        {
            _loading = OverlayFactory(Transform);
            _loading?.Close();
        }
        Loading?.Show(0f);
        isFading = true;
        isLoadComplete = false;
        _alpha = 0f;
        var t = 0f;
        while (t <= duration)
        {
            _alpha = Math.Clamp(t / duration, 0f, 1f);
            t += Time.DeltaTime;
            yield return null;
            if (mine != transition)
            {
                yield break;
            }
        }
        _alpha = 1f;
        var load = SceneManager.LoadSceneAsync(scene);
        load.AllowSceneActivation = false;
        _async = load;
        yield return null;
        while (true)
        {
            if (mine != transition)
            {
                yield break;
            }
            if (load.Progress >= 0.9f)
            {
                break;
            }
            yield return null;
        }
        load.AllowSceneActivation = true;
        // Runs once the new scene has replaced the old one: what only the scene left behind used is given back.
        Resources.UnloadUnusedAssets();
        isLoadComplete = true;
        while (waitInterFinishAd || waitFadeOut)
        {
            yield return null;
            if (mine != transition)
            {
                yield break;
            }
        }
        t = 0f;
        while (t <= duration)
        {
            _alpha = 1f - Math.Clamp(t / duration, 0f, 1f);
            t += Time.DeltaTime;
            yield return null;
            if (mine != transition)
            {
                yield break;
            }
        }
        isFading = false;
        _alpha = 0f;
        Loading?.Close();
        _async = null;
    }
}
