/*
 * Turns the web view's notices into the wall's status, which the frame update and the next opening
 * act on. A good finish moves it to VIEWING and fades the page in. An HTTP error, a load error or
 * a timeout moves it to FAILED but leaves the wall open, and the next opening then requests the
 * page anew.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Game.Ads;

public partial class JishaWall
{
    private bool listening;

    /// <summary>The page's notices are heard only while the wall's object is enabled.</summary>
    private void Listen(bool on)
    {
        // Repeating the same state does nothing, so a handler is not attached twice and a notice
        // is not handled twice.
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
        EngineLog.Debug("JishaWall...OnDidStartLoadEvent!!\nURL:" + url);
        // The status tells a first load from a tapped link: only a start that arrives while
        // VIEWING is sent outside and stopped here.
        if (status != WebViewStatus.VIEWING)
        {
            EngineLog.Debug("Webviewリクエストスタート \nURL:" + url);
            return;
        }
        // The shown page stays: its link goes to the browser instead.
        EngineLog.Debug("ジャンプします");
        CrossPromotionPages.OpenOutside(url);
        webView?.Stop();
    }

    private void OnPageFinished(int statusCode, string url)
    {
        // Tested before VIEWING, so a 404 marks even a shown page FAILED, while 200 passes on.
        if (statusCode is >= 400 and <= 599)
        {
            EngineLog.Debug("@@JishaWall★★★" + statusCode + "ロードエラー");
            status = WebViewStatus.FAILED;
            return;
        }
        if (status == WebViewStatus.VIEWING)
        {
            return;
        }
        EngineLog.Debug("Webviewリクエストが成功しました \nURL:" + url);
        status = WebViewStatus.VIEWING;
        screenFit();
        webView?.Show(false, WebViewTransitionEdge.None, ShowSeconds);
    }

    private void OnPageError(int errorCode, string errorText)
    {
        EngineLog.Debug("Webviewリクエストが失敗しました: " + errorText + "\nURL:" + webView?.CurrentUrl);
        // Kept because the next line overwrites it, and it decides between going back and stopping
        // the load.
        var was = status;
        status = WebViewStatus.FAILED;
        if (was == WebViewStatus.VIEWING)
        {
            webView?.GoBack();
        }
        else
        {
            webView?.Stop();
        }
    }

    private void OnTimeOut()
    {
        if (webView is null)
        {
            return;
        }
        EngineLog.Debug("タイムアウトしました");
        // Leaving LOADING also ends the count in Update, so one load times out once.
        status = WebViewStatus.FAILED;
        webView.Stop();
    }

    /// <summary>Only logs a page's message (capped): the game never acts on what a page sends.</summary>
    public void OnMessageReceived(string message)
    {
        var text = message ?? "";
        EngineLog.Debug("OnMessageReceived \n" + (text.Length > 200 ? text[..200] + "…" : text));
    }
}
