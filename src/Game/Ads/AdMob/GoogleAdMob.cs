using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.World;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads.AdMob;

/// <summary>The mobile-ad SDK provider of the footer banner, the medium rectangle, the video interstitial and the
/// rewarded video. It fetches its ad-unit ids from the app server, starts the SDK once both they and the ad manager's
/// set-up have arrived, keeps one interstitial and one rewarded ad loaded, and reports every load and play to the ad
/// manager, which alone decides what is shown. Persistent; everything runs on the main thread.</summary>
public sealed partial class GoogleAdMob : Singleton<GoogleAdMob>, IBannerAd, IMRecAd, IVideoAd
{
    public const string LOG_TAG = "[AdMob]: ";

    private SynchronizationContext? _context;
    private IMobileAds? _sdk;
    private bool _canRequestAds;
    private string? _idfa;
    private bool _useBanner;
    private bool _useMRec;
    private bool _useVideoAd;
    private bool _isInitializingSdk;
    private bool _isInitializedSdk;

    /// <summary>The SDK has reported its start complete.</summary>
    public bool IsInitializedSdk => _isInitializedSdk;

    /// <summary>The SDK start has been begun (and, with the consent answer false, stays so for the run).</summary>
    public bool IsInitializingSdk => _isInitializingSdk;

    private static AdManager Manager => AdManager.Instance;

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }
        _context = SynchronizationContext.Current as GameThreadContext ?? (EngineWorld.HasCurrent ? EngineWorld.Current.Context : null);
        _lastPlayedTimeIS = AdClock.Now;
        _lastPlayedTimeRV = AdClock.Now;
    }

    protected override void OnDestroy()
    {
        // The SDK's views and ads go with their owner, so nothing calls back into a provider that is gone.
        _bannerView?.Destroy();
        _bannerView = null;
        _mrecView?.Destroy();
        _mrecView = null;
        _interstitial?.Destroy();
        _interstitial = null;
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        if (_apiHelper.IsAlive())
        {
            _apiHelper.Dispose();
        }
        _apiHelper = null;
    }

    /// <summary>Runs the action on the main thread: when the main thread next serves its queue, or, with a wait,
    /// that many seconds of real time later. A provider that is gone by then runs nothing.</summary>
    private void OnMainThread(Action action, float waitSec = 0f)
    {
        void Run()
        {
            if (!this.IsAlive())
            {
                return;
            }
            if (waitSec <= 0f)
            {
                action();
            }
            else if (IsActiveAndEnabled)
            {
                StartCoroutine(AfterRealtime(waitSec, action));
            }
            else
            {
                EngineLog.Warning(LOG_TAG + "OnMainThread() @ the provider is disabled; a delayed step is dropped.");
            }
        }

        if (_context is { } context)
        {
            context.Post(static state => ((Action)state!)(), (Action)Run);
        }
        else
        {
            Run();
        }
    }

    private static IEnumerator AfterRealtime(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }

    /// <summary>The SDK's error code as the ad manager reads it.</summary>
    public static VideoAdErrorDetail ConvertErrorCode(int code) => code switch
    {
        -1 => VideoAdErrorDetail.None,
        0 => VideoAdErrorDetail.Network,
        1 => VideoAdErrorDetail.Unspecified,
        2 => VideoAdErrorDetail.Network,
        3 => VideoAdErrorDetail.NoFill,
        _ => VideoAdErrorDetail.Unspecified,
    };

    /// <summary>An "ERR-" analytics event, only where the ad manager allows them.</summary>
    private static void SendErrorEvent(string name)
    {
        if (Manager.IsEnabledSendErrorEvent)
        {
            SysUtil.SendEvent(name);
        }
    }
}
