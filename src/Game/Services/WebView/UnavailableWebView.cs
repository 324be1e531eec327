/*
 * Answers the web view contract with in-memory state alone: settings can be stored and read back
 * but drive nothing, and Show and Hide only flip IsVisible. Load is the one method that raises
 * events, and it raises both before it returns, so handlers must be attached before the call.
 * After Destroy has detached them, a Load still updates CurrentUrl but notifies nobody.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Services.WebView;

/// <summary>A web view on a platform without one: a load is reported as started and then as failed, and nothing
/// is drawn.</summary>
internal sealed class UnavailableWebView : IWebView
{
    public const int NoWebViewCode = -1;

    public event Action<string>? PageStarted;

    public event Action<int, string>? PageFinished
    {
        // Subscribers are discarded because a load here ends in PageError, so no delegate needs
        // keeping.
        add { }
        remove { }
    }

    public event Action<int, string>? PageError;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public Func<bool>? ShouldClose { get; set; }

    public string CurrentUrl { get; private set; } = "";

    public string UserAgent { get; set; } = "";

    public bool OpenLinksInExternalBrowser { get; set; }

    public bool CalloutsEnabled { get; set; }

    public bool BackButtonEnabled { get; set; }

    public bool HorizontalScrollBarEnabled { get; set; }

    public bool VerticalScrollBarEnabled { get; set; }

    public Color BackgroundColor { get; set; } = Color.White;

    public bool IsVisible { get; private set; }

    public WebViewFrame Frame { get; set; }

    public RectTransform? ReferenceRectTransform { get; set; }

    public bool CanGoBack => false;

    public void Load(string url)
    {
        // Set before PageStarted is raised, so a handler that reads CurrentUrl already sees the
        // new address; null is stored as "".
        CurrentUrl = url ?? "";
        EngineLog.Debug("[WebView]: Load() @ no web view installed: " + CurrentUrl);
        PageStarted?.Invoke(CurrentUrl);
        PageError?.Invoke(NoWebViewCode, "No web view is installed");
    }

    public void Stop()
    {
    }

    public bool GoBack() => false;

    public void Show(bool fade, WebViewTransitionEdge edge, float duration) => IsVisible = true;

    public void Hide(bool fade, WebViewTransitionEdge edge, float duration) => IsVisible = false;

    public void UpdateFrame()
    {
    }

    public void Destroy()
    {
        PageStarted = null;
        PageError = null;
        ShouldClose = null;
    }
}
