/*
 * Holds a banner's state and takes the game's calls. LoadAd settles the outcome at once and
 * delivers it later through FinishLoad, which sets IsLoaded and calls Refresh. Refresh, also
 * called by Show and Hide, creates the placeholder when first needed and switches it on or off
 * with IsVisible. The placeholder reads ScreenRect to follow the screen and returns taps through
 * OnTapped. Destroy is final and takes the view off the SDK's list.
 */
using System.Numerics;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Ads.Sdk;
using Kurunoki.Services.Overlays;

namespace Kurunoki.Services.Ads;

/// <summary>A banner or rectangle view of the simulated network: drawn as a labelled placeholder in its frame while
/// it holds a loaded ad and is not hidden.</summary>
public sealed partial class SimBannerView : IBannerView
{
    /// <summary>
    /// In millionths of the currency, so 1000 is 0.001 USD for each impression.
    /// </summary>
    private const long PaidMicros = 1000;

    private readonly SimMobileAds sdk;
    private BannerPlaceholder? placeholder;
    /// <summary>
    /// Comes from the last successful load; a later failure leaves it in place.
    /// </summary>
    private ResponseInfo? response;
    private Vector3? custom;
    /// <summary>
    /// Number of the newest load, compared in FinishLoad to drop answers to older ones.
    /// </summary>
    private int loads;
    /// <summary>
    /// Set by each successful load and cleared when the ad is first visible. An ad loaded while
    /// hidden therefore reports its impression only after Show, and hiding and showing it again
    /// does not repeat the report.
    /// </summary>
    private bool impressionDue;

    internal SimBannerView(SimMobileAds sdk, string adUnitId, AdSize size, AdPosition position)
    {
        this.sdk = sdk;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public event Action? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    // A placeholder opens nothing in full screen; the events are there for the provider to subscribe.
    public event Action? FullScreenOpened
    {
        add { }
        remove { }
    }

    public event Action? FullScreenClosed
    {
        add { }
        remove { }
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsVisible => IsLoaded && !IsHidden && !IsDestroyed;

    /// <summary>The frame in screen pixels (y from the top) on the current screen.</summary>
    public PixelRect ScreenRect => AdPixels.Place(Size, Position, custom, Screen.Width, Screen.Height);

    /// <summary>The placeholder's object while the view is visible; none otherwise.</summary>
    public GameObject? Placeholder => IsVisible && placeholder.IsAlive() ? placeholder.GameObject : null;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed)
        {
            EngineLog.Warning(sdk.Tagged(this, "LoadAd() @ the view was destroyed"));
            return;
        }
        // Decided now, not when the delay ends: a load made before the SDK's start has completed
        // fails even if the start completes meanwhile.
        var error = sdk.LoadOutcome(AdUnitId);
        // With two loads pending, the first holds 1 while loads is 2, so its answer is dropped
        // without raising Loaded or LoadFailed. IsLoaded is untouched here, so a banner already up
        // stays up during a reload.
        var load = ++loads;
        EngineLog.Debug(sdk.Tagged(this, "LoadAd() @ " + SimMobileAds.Describe(request)));
        sdk.Later(sdk.Settings.LoadDelaySeconds, () => FinishLoad(load, error));
    }

    public void Show()
    {
        EngineLog.Debug(sdk.Tagged(this, "Show()"));
        IsHidden = false;
        Refresh();
    }

    public void Hide()
    {
        EngineLog.Debug(sdk.Tagged(this, "Hide()"));
        IsHidden = true;
        Refresh();
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        EngineLog.Debug(sdk.Tagged(this, "Destroy()"));
        // Answers and impressions still scheduled check this flag and return.
        IsDestroyed = true;
        Loaded = null;
        LoadFailed = null;
        Paid = null;
        ImpressionRecorded = null;
        Clicked = null;
        if (placeholder.IsAlive())
        {
            EngineObject.Destroy(placeholder.GameObject);
        }
        placeholder = null;
        sdk.Forget(this);
    }

    public void SetCustomPosition(float width, float centerX, float centerY)
    {
        // Kept even without a placeholder, since ScreenRect reads it when one is made.
        custom = new Vector3(width, centerX, centerY);
        EngineLog.Debug(sdk.Tagged(this, "SetCustomPosition() @ width: " + width + ", x: " + centerX + ", y: " + centerY));
        if (placeholder.IsAlive())
        {
            placeholder.Follow();
        }
    }

    public ResponseInfo? GetResponseInfo() => response;

    internal string Describe() => Size.Kind + " \"" + AdUnitId + "\"";

    internal void OnTapped()
    {
        EngineLog.Debug(sdk.Tagged(this, "clicked"));
        SimMobileAds.Raise(Clicked, "the banner click");
    }
}
