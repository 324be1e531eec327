namespace Kurunoki.Game.Ads.Sdk;

/// <summary>A banner or rectangle view of the SDK, drawn above the game. It is visible once an ad has loaded
/// unless it is hidden. All events are raised on the game thread.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdValue>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? FullScreenOpened;

    event Action? FullScreenClosed;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    /// <summary>Removes the view for good; its events stop.</summary>
    void Destroy();

    /// <summary>Places the view with its centre at a screen point, in screen pixels with y measured from the top,
    /// at the given width (the height follows the view's size).</summary>
    void SetCustomPosition(float width, float centerX, float centerY);

    /// <summary>The loaded ad's response; none before the first load.</summary>
    ResponseInfo? GetResponseInfo();
}
