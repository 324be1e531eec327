/*
 * Lets a test drive code that opens web pages while the pages stay silent. The factory makes views
 * that write each loaded address into the factory's one list, so a test reads there what was asked
 * for, in order. A load raises PageStarted before it returns and nothing follows it: the finish,
 * error and message events keep no subscribers. The code under test therefore stays in its waiting
 * state until it acts itself.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Web views whose pages never answer: a load is reported as started and then stays under way, so a
/// cross-promotion page opened by a test stays open until it is closed or times out.</summary>
internal sealed class SilentWebViews : IWebViewFactory
{
    public List<string> Loads { get; } = [];

    public IWebView Create(string name) => new View(this);

    private sealed class View(SilentWebViews owner) : IWebView
    {
        public event Action<string>? PageStarted;

        /// <summary>
        /// The empty accessors satisfy the interface and discard the handler, so there is nothing
        /// to raise later.
        /// </summary>
        public event Action<int, string>? PageFinished
        {
            add { }
            remove { }
        }

        public event Action<int, string>? PageError
        {
            add { }
            remove { }
        }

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
            // Address and list are updated before the event is raised, so a handler that reads
            // either already finds this load.
            CurrentUrl = url;
            owner.Loads.Add(url);
            PageStarted?.Invoke(url);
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

        /// <summary>
        /// Dropping the subscribers means a later Load on this view notifies nobody, though it
        /// would still be added to the owner's list.
        /// </summary>
        public void Destroy() => PageStarted = null;
    }
}
