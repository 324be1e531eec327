/*
 * Carries a page load from its address to its result. Load, GoBack and a link followed in the view
 * lead to Navigate, which resets the page's fields, raises PageStarted and sends the request;
 * Arrived later stores the answer and raises PageFinished or PageError. The counter navigations
 * identifies the load: Navigate, Stop and Destroy advance it, so an answer carrying an older
 * number is dropped. State is set and redrawn before a load's notices go out, so handlers see the
 * new state.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;

namespace Kurunoki.Services.WebView;

public sealed partial class SimWebView
{
    private static readonly TimeSpan PageTimeout = TimeSpan.FromSeconds(30);
    /// <summary>
    /// 4 shifted left by 20 bits is 4,194,304 bytes, or 4 MiB.
    /// </summary>
    private const long MaxPageBytes = 4L << 20;

    /// <summary>
    /// Oldest first; the last entry is the address last navigated to, so going back needs at least
    /// two.
    /// </summary>
    private readonly List<string> history = [];
    private HttpRequest? request;
    private int navigations;

    public bool CanGoBack => history.Count >= 2;

    public void Load(string url)
    {
        if (IsDestroyed)
        {
            EngineLog.Warning(Tagged("Load() @ the view was destroyed: " + url));
            return;
        }
        Navigate(url ?? "", remember: true);
    }

    public void Stop()
    {
        CancelRequest();
        // Advanced even without a request: when a PageStarted handler calls Stop, none exists yet,
        // and the changed number is what makes Navigate return before fetching.
        navigations++;
        if (State == WebPageState.Loading)
        {
            State = WebPageState.Stopped;
            EngineLog.Debug(Tagged("Stop() @ " + CurrentUrl));
            Redraw();
        }
    }

    public bool GoBack()
    {
        if (IsDestroyed || !CanGoBack)
        {
            return false;
        }
        // With history a, b this drops b and loads a, which is already the last entry and so is
        // not remembered again.
        history.RemoveAt(history.Count - 1);
        Navigate(history[^1], remember: false);
        return true;
    }

    /// <summary>The player tapped the page's link. With links left to the game only the navigation's start is
    /// reported; otherwise the view goes there itself.</summary>
    internal void FollowLink()
    {
        if (LinkUrl is not { } target || IsDestroyed)
        {
            return;
        }
        if (!OpenLinksInExternalBrowser)
        {
            EngineLog.Debug(Tagged("link followed in the view: " + target));
            Navigate(target, remember: true);
            return;
        }
        EngineLog.Debug(Tagged("link tapped, left to the game: " + target));
        // Only the address changes; the loaded page, its state and the history stay, as nothing is
        // fetched here.
        CurrentUrl = target;
        Raise(PageStarted, target, "the page-started notice");
    }

    private void Navigate(string url, bool remember)
    {
        CancelRequest();
        var navigation = ++navigations;
        CurrentUrl = url;
        // Loading the last address again adds no entry: a, b, b is kept as a, b, while a, b, a
        // keeps all three.
        if (remember && (history.Count == 0 || history[^1] != url))
        {
            history.Add(url);
        }
        State = WebPageState.Loading;
        PageTitle = "";
        LinkUrl = null;
        LinkText = "";
        ErrorText = "";
        EngineLog.Debug(Tagged("load " + url));
        Redraw();
        Raise(PageStarted, url, "the page-started notice");
        if (navigation != navigations || IsDestroyed)
        {
            // A handler stopped this load or began another.
            return;
        }
        var fetch = HttpRequest.Get(url);
        fetch.SetRequestHeader("User-Agent", UserAgent);
        fetch.Timeout = PageTimeout;
        fetch.MaxResponseBytes = MaxPageBytes;
        // The lambda captures this load's own number, which Arrived compares with the current one.
        fetch.Completed += r => Arrived(navigation, r);
        // Stored before Send, so if the answer came during that call, Arrived's reset to null
        // would not be overwritten.
        request = fetch;
        fetch.Send();
    }

    private void Arrived(int navigation, HttpRequest answer)
    {
        if (navigation != navigations || IsDestroyed)
        {
            return;
        }
        request = null;
        // An HTTP error status still brings a page: a 404 ends as Loaded and is reported through
        // PageFinished with code 404, not through PageError.
        if (answer.Result is RequestResult.Success or RequestResult.ProtocolError)
        {
            var page = HtmlPageScan.Read(answer.Text, CurrentUrl);
            PageTitle = page.Title;
            LinkUrl = page.LinkUrl;
            LinkText = page.LinkText;
            State = WebPageState.Loaded;
            var code = (int)answer.ResponseCode;
            EngineLog.Debug(Tagged("page finished: " + code + " \"" + PageTitle + "\" " + CurrentUrl));
            Redraw();
            Raise(PageFinished, code, CurrentUrl, "the page-finished notice");
            return;
        }
        ErrorText = answer.Error ?? "The page could not be loaded";
        State = WebPageState.Failed;
        EngineLog.Debug(Tagged("page error: " + ErrorText + " " + CurrentUrl));
        Redraw();
        Raise(PageError, LoadErrorCode, ErrorText, "the page-error notice");
    }

    private void CancelRequest()
    {
        request?.Dispose();
        request = null;
    }
}
