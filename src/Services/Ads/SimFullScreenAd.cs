using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads.Sdk;

namespace Kurunoki.Services.Ads;

/// <summary>A loaded interstitial or rewarded ad of the simulated network. It can be shown once: as a window-filling
/// overlay (<see cref="FullScreenOverlay"/>), or, when the settings make shows fail, as a failure notice.</summary>
public abstract partial class SimFullScreenAd : IFullScreenAd
{
    private readonly ResponseInfo response;
    private readonly long paidMicros;
    private FullScreenOverlay? overlay;
    private Action<Reward>? onReward;

    private protected SimFullScreenAd(SimMobileAds sdk, string adUnitId, ResponseInfo response, string kind, long paidMicros)
    {
        Sdk = sdk;
        AdUnitId = adUnitId;
        Kind = kind;
        this.response = response;
        this.paidMicros = paidMicros;
    }

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenOpened;

    public event Action? FullScreenClosed;

    public event Action<AdError>? FullScreenFailed;

    public string AdUnitId { get; }

    /// <summary>"interstitial" or "rewarded".</summary>
    public string Kind { get; }

    /// <summary>Show was called once already.</summary>
    public bool IsUsed { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The overlay is on screen.</summary>
    public bool IsOnScreen => overlay.IsAlive() && !overlay.IsClosed;

    /// <summary>The overlay's root object while it is on screen.</summary>
    public GameObject? OverlayObject => IsOnScreen ? overlay!.GameObject : null;

    /// <summary>The close button while it can be pressed.</summary>
    public GameObject? CloseButton => IsOnScreen ? overlay!.PressableCloseButton : null;

    /// <summary>The reward was granted in this showing.</summary>
    public bool RewardGranted { get; private set; }

    internal SimMobileAds Sdk { get; }

    internal abstract bool GrantsReward { get; }

    public bool CanShowAd() => !IsUsed && !IsDestroyed;

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        // An ad on screen still runs to its close, so the game always hears how the showing ended.
        EngineLog.Debug(Tagged(IsOnScreen ? "Destroy() @ released; the showing goes on to its close" : "Destroy()"));
    }

    public ResponseInfo GetResponseInfo() => response;

    private protected void BeginShow(Action<Reward>? reward)
    {
        EngineLog.Debug(Tagged("Show()"));
        var failure = !CanShowAd() ? SimAdErrors.AlreadyUsed
            : Sdk.ShowingAd is not null ? SimAdErrors.AnotherShowing
            : Sdk.Settings.ForcedShowErrorCode >= 0 ? SimAdErrors.Of(Sdk.Settings.ForcedShowErrorCode)
            : null;
        IsUsed = true;
        if (failure is not null)
        {
            EngineLog.Debug(Tagged("Show() @ failed: " + failure));
            Sdk.Later(0, () => SimMobileAds.Raise(FullScreenFailed, failure, "the " + Kind + " show failure"));
            return;
        }
        onReward = reward;
        Sdk.ShowingAd = this;
        overlay = FullScreenOverlay.Create(this);
    }

    internal string Tagged(string text) => SimMobileAds.Tag + Kind + " \"" + AdUnitId + "\": " + text;
}
