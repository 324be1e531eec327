using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Services.WebView;

/// <summary>A native web view drawn above the game in a screen rectangle. A load sets <see cref="CurrentUrl"/> and
/// raises <see cref="PageStarted"/> before anything else (possibly from within <see cref="Load"/>), then ends in
/// <see cref="PageFinished"/> (any status code) or <see cref="PageError"/>, unless it is stopped or replaced first.
/// All events are raised on the game thread.</summary>
public interface IWebView
{
    /// <summary>A navigation began, by a load or inside the page; <see cref="CurrentUrl"/> is already its address.</summary>
    event Action<string>? PageStarted;

    /// <summary>The page arrived: its HTTP status code and address.</summary>
    event Action<int, string>? PageFinished;

    /// <summary>The page could not be fetched: an error code and its text.</summary>
    event Action<int, string>? PageError;

    /// <summary>A message the page sent to the game.</summary>
    event Action<string>? MessageReceived;

    /// <summary>Asked when the view wants to close itself; false keeps it. Without an answer it closes (hides).</summary>
    Func<bool>? ShouldClose { get; set; }

    /// <summary>The address of the current navigation; "" before the first load.</summary>
    string CurrentUrl { get; }

    string UserAgent { get; set; }

    /// <summary>A navigation inside the page is reported through <see cref="PageStarted"/> and left to the game
    /// instead of being loaded in the view.</summary>
    bool OpenLinksInExternalBrowser { get; set; }

    bool CalloutsEnabled { get; set; }

    bool BackButtonEnabled { get; set; }

    bool HorizontalScrollBarEnabled { get; set; }

    bool VerticalScrollBarEnabled { get; set; }

    /// <summary>The view's own background behind the page (transparent lets the game show through).</summary>
    Color BackgroundColor { get; set; }

    bool IsVisible { get; }

    /// <summary>The view's rectangle in screen pixels, y measured from the top.</summary>
    WebViewFrame Frame { get; set; }

    /// <summary>A UI rectangle whose screen area becomes the frame on <see cref="UpdateFrame"/>; none keeps the frame as set.</summary>
    RectTransform? ReferenceRectTransform { get; set; }

    bool CanGoBack { get; }

    void Load(string url);

    void Stop();

    /// <summary>Goes to the previous page; false when there is none.</summary>
    bool GoBack();

    void Show(bool fade, WebViewTransitionEdge edge, float duration);

    void Hide(bool fade, WebViewTransitionEdge edge, float duration);

    /// <summary>Applies the reference rectangle's current screen area to the frame.</summary>
    void UpdateFrame();

    /// <summary>Removes the view for good: loading stops, nothing more is raised.</summary>
    void Destroy();
}
