/*
 * Passes show, hide, close and suspend requests for the footer banner and two rectangle placements
 * to provider objects bound once at start, and forwards start-up, suspension and the debugger to
 * the video provider. Each placement has a flag that records the wish to show it: Show sets it,
 * Close clears it, Hide leaves it, and Unhide acts only if it is set. Both rectangle placements
 * share one rectangle provider, so a hide for one also hides the other. An unbound role is null,
 * and calls to it do nothing.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Ads;

public sealed partial class AdManager
{
    private IBannerAd? _footerAd;
    private IMRecAd? _rectanAd;
    private IVideoAd? _videoAd;
    /// <summary>
    /// Records the wish, not what is on screen: it stays true while the banner is hidden for a
    /// video, and is set even when no provider is bound.
    /// </summary>
    private bool _isShownFooter;
    /// <summary>
    /// The last place asked for, kept so that an unhide can show the rectangle again where it was.
    /// </summary>
    private RectTransform? _rectanRect;
    private RectTransform? _interAdRectanRect;
    private bool _isShownRectan;
    private bool _isShownInterAdRectan;

    /// <summary>The single instance of the mobile-ad SDK provider, which the root's provider constants choose for
    /// all three roles; the game's boot installs it, tests install fakes. None leaves the roles unbound.</summary>
    public static Func<object?> GoogleAdMobProvider { get; set; } = static () => null;

    public const string CloseAllAdsWithJishaLog = LOG_TAG + "CloseAllAdsWithJisha() @ 広告をすべて閉じます。";

    internal IBannerAd? BannerProvider => _footerAd;

    internal IMRecAd? RectanProvider => _rectanAd;

    internal IVideoAd? VideoProvider => _videoAd;

    /// <summary>
    /// Both places start as the manager's own transform, so a show without a target has a fallback.
    /// The provider function is called once and its one object may fill all three roles; a role
    /// whose constant names another provider, or whose interface the object lacks, stays null.
    /// </summary>
    private void InitializeAds()
    {
        _rectanRect = Transform as RectTransform;
        _interAdRectanRect = Transform as RectTransform;
        var chosen = GoogleAdMobProvider();
        Bind(
            MainEngine.BannerAdProvider == BannerAdProvider.GoogleAdMob ? chosen as IBannerAd : null,
            MainEngine.RectanAdProvider == RectanAdProvider.GoogleAdMob ? chosen as IMRecAd : null,
            MainEngine.VideoAdProvider == VideoAdProvider.GoogleAdMob ? chosen as IVideoAd : null);
    }

    /// <summary>Binds the three roles and prepares each provider, rectangle first (tests rebind fakes).</summary>
    internal void Bind(IBannerAd? banner, IMRecAd? rectan, IVideoAd? video)
    {
        // Each role is assigned before its Init call, so a provider that calls back into the
        // manager during Init already finds itself bound.
        _rectanAd = rectan;
        _rectanAd?.InitMRec();
        _footerAd = banner;
        _footerAd?.InitBanner();
        _videoAd = video;
        _videoAd?.InitVideoAd();
    }

    // Footer banner.

    public void ShowFooter()
    {
        // Review mode returns before the flag is set, so a later UnhideFooter or UnhideAds does
        // not bring the banner up either.
        if (_isSinsaMode)
        {
            return;
        }
        _isShownFooter = true;
        _footerAd?.ShowBanner();
    }

    public void CloseFooter()
    {
        _isShownFooter = false;
        _footerAd?.HideBanner();
    }

    /// <summary>Hides the banner, keeping the wish to show it.</summary>
    public void HideFooter() => _footerAd?.HideBanner();

    public void UnhideFooter()
    {
        if (_isShownFooter)
        {
            _footerAd?.ShowBanner();
        }
    }

    public bool IsShownFooter => _isShownFooter;

    public bool IsReadyFooter => _footerAd?.IsReadyBanner() ?? false;

    public bool ShouldLoadFooter => !_isSinsaMode;

    // Result rectangle.

    public void ShowRectan(GameObject? target = null)
    {
        if (_isSinsaMode)
        {
            return;
        }
        _isShownRectan = true;
        // The place is stored before the provider is called, because UnhideRectan and UnhideAds
        // reuse it without a target.
        _rectanRect = PlaceOf(target, _rectanRect);
        EngineLog.Debug(LOG_TAG + "ShowRectan() @ Rect: " + Describe(_rectanRect) + ", RectTransPos: " + _rectanRect?.Position);
        _rectanAd?.ShowMRec(_rectanRect);
    }

    public void CloseRectan()
    {
        _isShownRectan = false;
        _rectanAd?.HideMRec();
    }

    /// <summary>
    /// Keeps the flag and the place. There is no check of the flag, so this also hides the
    /// interstitial's rectangle if that is the one showing.
    /// </summary>
    public void HideRectan() => _rectanAd?.HideMRec();

    public void UnhideRectan()
    {
        if (_isShownRectan)
        {
            _rectanAd?.ShowMRec(_rectanRect);
        }
    }

    public bool IsShownRectan => _isShownRectan;

    public bool IsReadyRectan => _rectanAd?.IsReadyMRec() ?? false;

    public bool ShouldLoadRectan => !_isSinsaMode;

    // The rectangle inside the static interstitial.

    public void ShowInterAdRectan(GameObject? target)
    {
        // A second call while the rectangle is wanted is ignored, even with another target; it
        // must be closed before it can be moved.
        if (_isSinsaMode || _isShownInterAdRectan)
        {
            return;
        }
        _isShownInterAdRectan = true;
        _interAdRectanRect = PlaceOf(target, _interAdRectanRect);
        EngineLog.Debug(LOG_TAG + "ShowInterAdRectan() @ Rect: " + Describe(_interAdRectanRect) + ", RectTransPos: " + _interAdRectanRect?.Position);
        _rectanAd?.ShowMRec(_interAdRectanRect);
    }

    public void CloseInterAdRectan()
    {
        // The check protects the result rectangle: without it, closing an interstitial rectangle
        // that was never shown would hide the result one through the shared provider.
        if (!_isShownInterAdRectan)
        {
            return;
        }
        _isShownInterAdRectan = false;
        _rectanAd?.HideMRec();
    }

    public void HideInterAdRectan()
    {
        // Acts only while this placement is wanted, so the result rectangle is not hidden by
        // mistake.
        if (_isShownInterAdRectan)
        {
            _rectanAd?.HideMRec();
        }
    }

    public void UnhideInterAdRectan()
    {
        if (_isShownInterAdRectan)
        {
            _rectanAd?.ShowMRec(_interAdRectanRect);
        }
    }

    public bool IsShownInterAdRectan => _isShownInterAdRectan;

    // All of them.

    /// <summary>Hides the banner and the rectangle; their wanted flags stay, so <see cref="UnhideAds"/> brings back
    /// what was on screen.</summary>
    public void HideAds()
    {
        EngineLog.Debug(LOG_TAG + "HideAds() @ 広告を非表示にします。");
        _footerAd?.HideBanner();
        _rectanAd?.HideMRec();
    }

    public void UnhideAds()
    {
        EngineLog.Debug(LOG_TAG + "UnhideAds() @ 広告を再表示します。");
        if (_isShownFooter)
        {
            _footerAd?.ShowBanner();
        }
        // One provider shows one rectangle at a time, so the interstitial's placement wins. With
        // both flags set, only _interAdRectanRect is passed on; the result rectangle returns on an
        // unhide after CloseInterAdRectan has cleared the first flag.
        if (_isShownInterAdRectan)
        {
            _rectanAd?.ShowMRec(_interAdRectanRect);
        }
        else if (_isShownRectan)
        {
            _rectanAd?.ShowMRec(_rectanRect);
        }
    }

    /// <summary>Closes the banner and both rectangles, clearing their wanted flags.</summary>
    public void CloseAllAds()
    {
        EngineLog.Debug(LOG_TAG + "CloseAllAds() @ 広告をすべて閉じます。");
        CloseFooter();
        CloseRectan();
        CloseInterAdRectan();
    }

    /// <summary>As <see cref="CloseAllAds"/>, and closes the app wall and the full-screen page: every scene change
    /// and the closing server error pop-up run it.</summary>
    public void CloseAllAdsWithJisha()
    {
        EngineLog.Debug(CloseAllAdsWithJishaLog);
        // Repeats the three closes instead of calling CloseAllAds, so only this method's own line
        // is logged.
        CloseFooter();
        CloseRectan();
        CloseInterAdRectan();
        _stop_jishaWall();
        _stop_jishaZengamen();
    }

    public void stopAdAll() => CloseAllAdsWithJisha();

    /// <summary>
    /// Passes the resumption to all three providers without touching the wanted flags, so what
    /// should be on screen is still decided by the show and close calls.
    /// </summary>
    public void ActivateAllAds()
    {
        EngineLog.Debug(LOG_TAG + "ActivateAllAds() @ 広告復帰します。");
        _footerAd?.ActivateBanner();
        _rectanAd?.ActivateMRec();
        _videoAd?.ActivateVideoAd();
    }

    public void DeactivateAllAds()
    {
        EngineLog.Debug(LOG_TAG + "DeactivateAllAds() @ 広告中断します。");
        _footerAd?.DeactivateBanner();
        _rectanAd?.DeactivateMRec();
        _videoAd?.DeactivateVideoAd();
    }

    public void fukkiAll() => ActivateAllAds();

    public void chudanAll() => DeactivateAllAds();

    public void ShowVideoAdDebugger() => _videoAd?.ShowDebugger();

    /// <summary>
    /// A null target keeps the previous place. A target whose transform is not a RectTransform
    /// gives null, which is then stored and handed to the provider.
    /// </summary>
    private static RectTransform? PlaceOf(GameObject? target, RectTransform? previous) =>
        target is null ? previous : target.Transform as RectTransform;

    private static string Describe(RectTransform? rect) => rect is null ? "null" : rect.Rect.ToString();
}
