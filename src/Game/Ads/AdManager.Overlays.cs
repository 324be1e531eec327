/*
 * Shows the two overlays around a rewarded video: the animation before it and the loading cover
 * while it is not ready. Each is built from a bundle template on first use, kept in a field, and
 * moved under the current parent at every showing; a copy that is no longer alive is built again.
 * Templates come through TemplateSource and are copied by InstantiateTemplate, which the
 * interstitial cover, the app wall and the full-screen page use too. A cancelled loading cover
 * reports back through its OnClosed event, which is turned into a cancelled video result.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Framework.Scenes;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    public const string PreInterTemplateName = "PreInter";
    public const string VideoLoadingTemplateName = "VideoLoading";

    private BasePreInter? _preInter;
    /// <summary>
    /// Set only by a build attempt in ShowPreInter. With the template missing it becomes true and
    /// IsFinishedPreInterAnimation reports true; before the first attempt both are false.
    /// </summary>
    private bool preInterUnavailable;
    private BaseVideoLoading? _videoLoading;
    private float _loadWaitingTimeoutSecRV = 30f;
    private float _loadWaitingSecRV;

    /// <summary>Where the overlays' object templates come from: (bundle name, template name) to the template, or
    /// none. The game reads the bundles "resources" and "resources_zengamen"; tests give their own.</summary>
    internal static Func<string, string, GameObject?> TemplateSource { get; set; } = LoadFromBundle;

    private static GameObject? LoadFromBundle(string bundleName, string name)
    {
        // Every name other than the full-screen page's bundle reads the general one. A bundle that
        // is null gives null, which InstantiateTemplate logs as a missing template.
        var bundle = bundleName == MainEngine.ZengamenBundleName ? MainEngine.resources_zengamen : MainEngine.resources;
        return bundle?.LoadAsset<GameObject>(name);
    }

    /// <summary>A live copy of the template at the origin, or none (logged) when the bundle has no such template.</summary>
    private static GameObject? InstantiateTemplate(string bundleName, string name)
    {
        var template = TemplateSource(bundleName, name);
        if (template is null)
        {
            EngineLog.Error(LOG_TAG + "the object template \"" + name + "\" is not in the bundle \"" + bundleName + "\".");
            return null;
        }
        var copy = Instantiate(template);
        copy.Name = name;
        copy.Transform.Position = Vector3.Zero;
        copy.Transform.Rotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>
    /// The local values are set after the parent, so the overlay sits at the parent's origin at
    /// scale 1 whatever the template or an earlier parent left on it.
    /// </summary>
    private static void PlaceUnder(Component overlay, Transform? parent)
    {
        var t = overlay.Transform;
        t.SetParent(parent, worldPositionStays: false);
        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
    }

    private static Transform? CurrentAdLayer() => SceneController.Instance.currentScene?.adLayer?.Transform;

    // The pre-video animation.

    public void ShowPreInter()
    {
        EngineLog.Debug(LOG_TAG + "ShowPreInter()");
        if (!_preInter.IsAlive())
        {
            var copy = InstantiateTemplate(MainEngine.ResourcesBundleName, PreInterTemplateName);
            _preInter = copy?.GetComponent<BasePreInter>();
            // Without its animation the video still plays: nothing is left to wait for.
            preInterUnavailable = _preInter is null;
            if (_preInter is null)
            {
                return;
            }
        }
        // A live MyLoading is preferred as the parent, with the scene's ad layer as the fallback.
        // Only the parent changes here; PlaceUnder's reset of the local values is not applied.
        var loading = FindFirstObjectByType<MyLoading>();
        _preInter.Transform.SetParent(loading.IsAlive() ? loading.Transform : CurrentAdLayer(), worldPositionStays: false);
        _preInter._start();
    }

    /// <summary>The pre-video animation has run (or cannot run at all).</summary>
    public bool IsFinishedPreInterAnimation => _preInter.IsAlive() ? _preInter.IsCompleted : preInterUnavailable;

    public void ClosePreInter()
    {
        EngineLog.Debug(LOG_TAG + "ClosePreInter()");
        if (_preInter.IsAlive())
        {
            _preInter._stop();
        }
    }

    // The rewarded video's loading overlay.

    /// <summary>Shows the loading overlay while a rewarded video is not ready; false when it cannot be shown.</summary>
    public bool ShowVideoLoading()
    {
        EngineLog.Debug(LOG_TAG + "ShowVideoLoading()");
        if (IsShownVideoLoading)
        {
            return true;
        }
        if (!_videoLoading.IsAlive())
        {
            var copy = InstantiateTemplate(MainEngine.ResourcesBundleName, VideoLoadingTemplateName);
            if (copy is null)
            {
                return false;
            }
            var overlay = copy.GetComponent<BaseVideoLoading>();
            if (overlay is null)
            {
                EngineLog.Error(LOG_TAG + "the template \"" + VideoLoadingTemplateName + "\" carries no " + nameof(BaseVideoLoading) + ".");
                // The useless copy is removed and the field stays unset, so the next call tries
                // the build again.
                Destroy(copy);
                return false;
            }
            _videoLoading = overlay;
            // Subscribed once per built copy, not per showing; otherwise a cancel after three
            // showings would deliver three results.
            overlay.OnClosed += OnVideoLoadingClosed;
        }
        PlaceUnder(_videoLoading!, CurrentAdLayer());
        _videoLoading!.Show();
        // Each new showing counts its wait from zero, while a call during a showing returned
        // earlier and leaves the running count alone.
        _loadWaitingSecRV = 0f;
        return true;
    }

    public void CloseVideoLoading()
    {
        EngineLog.Debug(LOG_TAG + "CloseVideoLoading()");
        if (IsShownVideoLoading)
        {
            _videoLoading!.Close(false);
        }
    }

    public bool IsShownVideoLoading => _videoLoading.IsAlive() && _videoLoading.IsShown();

    private void OnVideoLoadingClosed(BaseVideoLoading.CLOSED_REASON reason)
    {
        EngineLog.Debug(LOG_TAG + "OnVideoLoadingClosed() @ reason: " + reason);
        // Only a cancel ends the video request here; other reasons just get logged.
        if (reason != BaseVideoLoading.CLOSED_REASON.CANCEL)
        {
            return;
        }
        // The ad is cancelled before the result goes out, and the result goes out even when there
        // is no ad object.
        _videoAd?.CancelRewardedAd();
        DidPlayRewardedAd(RewardedAdResult.Canceled, VideoAdErrorDetail.None);
    }

    /// <summary>
    /// Tests for null rather than IsAlive(), so the handlers also come off an overlay that is
    /// already destroyed. Removing a handler that is not attached does nothing, so no interstitial
    /// needs to be open.
    /// </summary>
    private void UnhookOverlays()
    {
        if (_videoLoading is not null)
        {
            _videoLoading.OnClosed -= OnVideoLoadingClosed;
        }
        if (interAdMC is not null)
        {
            interAdMC.OnClosed -= OnInterAdClosed;
        }
    }
}
