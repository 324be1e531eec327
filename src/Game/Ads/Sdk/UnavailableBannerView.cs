/*
 * LoadAd answers through LoadFailed before it returns; the other events accept subscribers without
 * keeping them, since nothing here raises them.
 */
namespace Kurunoki.Game.Ads.Sdk;

/// <summary>A banner view without an SDK: every load fails at once and nothing is drawn.</summary>
internal sealed class UnavailableBannerView : IBannerView
{
    public event Action? Loaded
    {
        add { }
        remove { }
    }

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid
    {
        add { }
        remove { }
    }

    public event Action? ImpressionRecorded
    {
        add { }
        remove { }
    }

    public event Action? Clicked
    {
        add { }
        remove { }
    }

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

    /// <summary>
    /// The error is raised inside this call, so a handler has to be subscribed beforehand; with
    /// none, the failure passes silently.
    /// </summary>
    public void LoadAd(AdRequest request) =>
        LoadFailed?.Invoke(new AdError(UnavailableMobileAds.NoSdkCode, UnavailableMobileAds.NoSdkText));

    public void Show()
    {
    }

    public void Hide()
    {
    }

    /// <summary>
    /// Dropping the handlers makes a LoadAd after this raise nothing, as the interface requires.
    /// </summary>
    public void Destroy() => LoadFailed = null;

    public void SetCustomPosition(float width, float centerX, float centerY)
    {
    }

    public ResponseInfo? GetResponseInfo() => null;
}
