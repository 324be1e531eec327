/*
 * Turns the web view's callbacks into the slot's status, which Update then acts on; PrepareView
 * attaches the handlers and Unsubscribe removes them. A page start counts as a plain load while
 * the slot is not VIEWING, and as a tap or self-navigation once it is. In that second case
 * autoJumpListCheck and my_url decide between leaving things alone, opening the browser and going
 * back to LOADING. A finished page leads to LOADED or FAILED, and Update moves LOADED on to
 * VIEWING.
 */
using System.Globalization;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads.WebAds;

public sealed partial class WebAdSlot
{
    /// <summary>
    /// Fixed to en-US so that matching the guard entries does not vary with the device's language.
    /// </summary>
    private static readonly System.Globalization.CompareInfo EnglishCompare = CultureInfo.GetCultureInfo("en-US").CompareInfo;

    private void OnDidStartLoadEvent(string url)
    {
        if (status != VIEWING)
        {
            DebugLog("OnDidStartLoadEvent() @ 広告ロードが開始された。ステータス変更: LOADING");
            status = LOADING;
            return;
        }
        DebugLog("OnDidStartLoadEvent() @ 広告をタップした");
        if (autoJumpListCheck())
        {
            return;
        }
        var current = View.CurrentUrl;
        // my_url is stored without the random tail of each load, so the slot's own page still
        // contains it. Another address goes to the browser, and the slot stays VIEWING.
        if (!current.Contains(my_url, StringComparison.Ordinal))
        {
            DebugLog("OnDidStartLoadEvent() @ URL: " + current);
            OpenOutside(current);
            View.Stop();
            return;
        }
        DebugLog("OnDidStartLoadEvent() @ 従来なら飛んでいたが飛ばないようにアップデート。ステータス変更: LOADING");
        status = LOADING;
    }

    /// <summary>True when the address the ad opens contains a jump-guard entry: an ad that navigates by itself.</summary>
    public bool autoJumpListCheck()
    {
        var current = View.CurrentUrl;
        for (var i = 1; i < ngList.Count; i++)
        {
            var entry = MyUtil.trim(ngList[i]);
            // The length check matters: a culture search for an empty text reports position 0, so
            // a blank entry would mark each address as self-opening.
            if (entry.Length > 0 && EnglishCompare.IndexOf(current, entry, CompareOptions.None) >= 0)
            {
                DebugLog("autoJumpListCheck() @ 勝手に飛ぶ広告です。 checkStr: " + entry);
                return true;
            }
        }
        DebugLog("autoJumpListCheck() @ 勝手に飛ばない広告です。");
        return false;
    }

    // A tapped ad is third-party content: only web addresses go to the browser, never other schemes.
    private void OpenOutside(string url)
    {
        // Uri lowers the scheme, so HTTPS in capitals passes too; a relative address or a mailto:
        // one ends in the error log.
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            GameServices.UrlOpener.OpenUrl(url);
            return;
        }
        ErrorLog("OnDidStartLoadEvent() @ not an http or https address; nothing is opened: " + Shortened(url));
    }

    private void OnDidFinishLoadEvent(int statusCode, string url)
    {
        DebugLog("OnDidFinishLoadEvent() @ StatusCode: " + statusCode + ", URL: " + url);
        // Codes outside this range count as success: 404 gives FAILED and starts the retry clock
        // at zero, 200 gives LOADED.
        if (statusCode is >= 400 and <= 599)
        {
            ErrorLog("OnDidFinishLoadEvent() @ 広告読み込みに失敗。WebView を隠します。");
            status = FAILED;
            timer = 0f;
            HideView();
            return;
        }
        DebugLog("OnDidFinishLoadEvent() @ 広告読み込み成功。ステータス変更: LOADED");
        status = LOADED;
    }

    private void OnDidFailLoadWithErrorEvent(int code, string text)
    {
        if (status == VIEWING)
        {
            return;
        }
        ErrorLog("OnDidFailLoadWithErrorEvent() @ リクエストが失敗しました。 ErrorCode: " + code + ", Error: " + text + ", focus: " + Flag(focus));
        // Without focus the status is left as it is; a pending load then ends through the time-out
        // in Update.
        if (focus)
        {
            status = FAILED;
            timer = 0f;
            HideView();
        }
    }

    // Pages' messages are only logged, never acted on.
    private void OnWebViewReceivedMessage(string message)
    {
        DebugLog("OnWebViewReceivedMessage() @ Message: " + Shortened(message));
        if (ngList.Count == 0)
        {
            DebugLog("OnWebViewReceivedMessage() @ ADNG をサーバーから取得できていない。");
        }
    }

    private static bool OnShouldClose() => false;

    private static string Shortened(string? text)
    {
        // A 250-character text comes out as 201: its first 200 and the ellipsis.
        text ??= "";
        return text.Length <= MaxLoggedMessage ? text : text[..MaxLoggedMessage] + "…";
    }
}
