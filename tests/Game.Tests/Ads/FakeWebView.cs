using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>A web view whose page course the test drives: loads are only recorded, and the test raises the notices
/// a page would (any address, any scheme).</summary>
internal sealed class FakeWebView : IWebView, IWebViewFactory
{
    public event Action<string>? PageStarted;

    public event Action<int, string>? PageFinished;

    public event Action<int, string>? PageError;

    public event Action<string>? MessageReceived;

    public Func<bool>? ShouldClose { get; set; }

    public string CurrentUrl { get; private set; } = "";

    public string UserAgent { get; set; } = "fake";

    public bool OpenLinksInExternalBrowser { get; set; }

    public bool CalloutsEnabled { get; set; } = true;

    public bool BackButtonEnabled { get; set; }

    public bool HorizontalScrollBarEnabled { get; set; } = true;

    public bool VerticalScrollBarEnabled { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.White;

    public bool IsVisible { get; private set; }

    public WebViewFrame Frame { get; set; }

    public RectTransform? ReferenceRectTransform { get; set; }

    public bool CanGoBack => false;

    public List<string> Loads { get; } = [];

    public int Stops { get; private set; }

    public IWebView Create(string name) => this;

    public void Load(string url)
    {
        Loads.Add(url);
        Navigate(url);
    }

    /// <summary>A navigation begins (a load, or the page going somewhere by itself or by a tap).</summary>
    public void Navigate(string url)
    {
        CurrentUrl = url;
        PageStarted?.Invoke(url);
    }

    public void Finish(int code) => PageFinished?.Invoke(code, CurrentUrl);

    public void Fail(int code, string text) => PageError?.Invoke(code, text);

    public void Message(string text) => MessageReceived?.Invoke(text);

    public void Stop() => Stops++;

    public bool GoBack() => false;

    public void Show(bool fade, WebViewTransitionEdge edge, float duration) => IsVisible = true;

    public void Hide(bool fade, WebViewTransitionEdge edge, float duration) => IsVisible = false;

    public void UpdateFrame()
    {
    }

    public void Destroy()
    {
    }
}
