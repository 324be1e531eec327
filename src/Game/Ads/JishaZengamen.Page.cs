/*
 * Handles the web view's notices for the full-screen page. A good finish sets VIEWING and shows
 * the page, while an HTTP error, a load error or a timeout sets FAILED and closes through _stop.
 * Once the page is VIEWING, a further page start is treated as a followed link, opened outside the
 * game and stopped in the view.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Game.Ads;

public partial class JishaZengamen
{
    private bool listening;

    /// <summary>The page's notices are heard only while the page's object is enabled.</summary>
    private void Listen(bool on)
    {
        // Without a web view nothing is attached and the flag stays unchanged, so a later call can
        // still attach.
        if (webView is not { } view || listening == on)
        {
            return;
        }
        listening = on;
        if (on)
        {
            view.PageStarted += OnPageStarted;
            view.PageFinished += OnPageFinished;
            view.PageError += OnPageError;
        }
        else
        {
            view.PageStarted -= OnPageStarted;
            view.PageFinished -= OnPageFinished;
            view.PageError -= OnPageError;
        }
    }

    private void OnPageStarted(string url)
    {
        if (status != WebViewStatus.VIEWING)
        {
            EngineLog.Debug("****JishaZengamen****Webviewリクエストスタート");
            return;
        }
        // The shown page stays: its link goes to the browser instead.
        if (webView is { } view)
        {
            CrossPromotionPages.OpenOutside(view.CurrentUrl);
            view.Stop();
        }
    }

    private void OnPageFinished(int statusCode, string url)
    {
        EngineLog.Debug("***JishaZengamen*****Webviewリクエストが成功しました ");
        // Cleared before the code is examined, so a 500 answer ends the check just as a 200 does.
        isTimeOutChecking = false;
        if (statusCode is >= 400 and <= 599)
        {
            EngineLog.Debug("@@JishaWall★★★" + statusCode + "ロードエラー");
            status = WebViewStatus.FAILED;
            _stop();
            return;
        }
        status = WebViewStatus.VIEWING;
        // The frame is updated before the fade-in, and waku is activated only once the answer has
        // passed the error test.
        webView?.UpdateFrame();
        webView?.Show(false, WebViewTransitionEdge.None, ShowSeconds);
        waku?.SetActive(true);
    }

    private void OnPageError(int errorCode, string errorText)
    {
        status = WebViewStatus.FAILED;
        EngineLog.Debug("***JishaZengamen*****Webviewリクエストが失敗しました: " + errorText);
        _stop();
    }

    private void OnTimeOut()
    {
        if (webView is null)
        {
            return;
        }
        EngineLog.Debug("****JishaZengamen****タイムアウトしました");
        // Set before the load is stopped, so code run by either stop call already finds FAILED.
        status = WebViewStatus.FAILED;
        webView.Stop();
        _stop();
    }
}
