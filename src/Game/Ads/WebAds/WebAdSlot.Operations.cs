/*
 * Holds the commands that WebViewAd gives a slot: its size and address, start and stop, suspend
 * and resume, and reload. They work through shared flags that Update and the page events read:
 * _isStart says the ad is wanted, chudanFlg that it is suspended, focus that reloads may run.
 * Showing and loading are separate, so a slot can load while hidden. Every load goes through
 * _reload, and setUrl has to supply the address first.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Services.WebView;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads.WebAds;

public sealed partial class WebAdSlot
{
    public void setSize(float w, float h)
    {
        // The size is kept even without a sized target: width and height place the footer in _set,
        // and currentRect is what updateSize compares with.
        if (target is { } sized && sized.Transform is RectTransform rect)
        {
            rect.SizeDelta = new Vector2(w, h);
        }
        currentRect = new RectF(0f, 0f, w, h);
        width = w;
        height = h;
    }

    public void setUrl(string url)
    {
        DebugLog("setUrl() @ " + url);
        // Stored without the tail, because the page-start handler looks for my_url inside the
        // view's address.
        my_url = url ?? "";
        _reload();
    }

    /// <summary>Starts a new load of the slot's page with a fresh tail.</summary>
    public void _reload()
    {
        var view = View;
        if (status == LOADING)
        {
            view.Stop();
        }
        // Has to come before Load: a page start reported while the status is still VIEWING would
        // be taken for a tap.
        status = LOADING;
        r_timer = 0f;
        timer = 0f;
        DebugLog("_reload() @ 広告リロード");
        // The tail begins with an ampersand, so my_url must already carry a query, as the
        // addresses from SlotUrl do.
        view.Load(my_url + LoadTail());
        if (view.CurrentUrl.Contains(my_url, StringComparison.Ordinal))
        {
            DebugLog("_reload() @ 従来なら飛んでいたが飛ばないように_reload");
        }
    }

    /// <summary>Makes the slot wanted and visible, over <paramref name="rect"/> when one is given.</summary>
    public void _start(RectTransform? rect)
    {
        DebugLog("_start() @ 広告開始 chudanFlg: " + chudanFlg + ", standby: " + Flag(standby) + ", status: " + status);
        _isStart = true;
        // A null keeps the earlier lastReference, so a slot that had a rectangle goes back over
        // it.
        if (rect is not null)
        {
            lastReference = rect;
            var r = rect.Rect;
            DebugLog("_start() @ width: " + Text(r.Width) + ", height: " + Text(r.Height) + ", Screen.hidth: " + Screen.Width + ", Screen.height: " + Screen.Height);
        }
        else
        {
            DebugLog("_start() @ rect: null, Screen.hidth: " + Screen.Width + ", Screen.height: " + Screen.Height);
        }
        StartShowing();
    }

    /// <summary>As <see cref="_start(RectTransform?)"/>, over the UI rectangle of <paramref name="targetObject"/>.</summary>
    public void _start(GameObject? targetObject)
    {
        DebugLog("_start() @ 広告開始 chudanFlg: " + chudanFlg + ", standby: " + Flag(standby) + ", status: " + status);
        _isStart = true;
        if (targetObject is not null)
        {
            // The canvas is looked up for the log line only; the placement uses the object's own
            // RectTransform, and an object without one leaves lastReference unchanged.
            var canvas = targetObject.GetComponentInParent<Canvas>();
            EngineLog.Debug(canvas is null ? "親にキャンバスがない" : "キャンバスのスケーラブル" + canvas.Transform.LocalScale);
            DebugLog("★★スクリーンプロパティ再取得 width:" + Screen.Width + " height:" + Screen.Height);
            if (targetObject.Transform is RectTransform rect)
            {
                lastReference = rect;
            }
        }
        StartShowing();
    }

    /// <summary>
    /// Shared end of both _start overloads. A failed slot reloads now instead of waiting out its 10
    /// s; one that is LOADING or LOADED is placed later by ShowWhenListTaken. While chudanFlg is
    /// set the view stays hidden and _adActive brings it back.
    /// </summary>
    private void StartShowing()
    {
        if (standby)
        {
            if (status == VIEWING)
            {
                _set();
            }
            else if (status == FAILED)
            {
                _reload();
            }
        }
        if (chudanFlg != 0)
        {
            HideView();
        }
        else
        {
            ShowView();
        }
    }

    /// <summary>
    /// Status and clocks are left alone, so a running load goes on; Update holds back the 60 s
    /// reload until _isStart is set again.
    /// </summary>
    public void _stop()
    {
        DebugLog("_stop() @ 広告ストップ");
        _isStart = false;
        HideView();
    }

    /// <summary>The app goes to the background: the slot is hidden and marked suspended.</summary>
    public void _chudan()
    {
        DebugLog("_chudan() @ 広告中断");
        if (!GameObject.IsAlive())
        {
            ErrorLog("_chudan() @ the slot's object no longer exists");
            return;
        }
        // _isStart is not touched, so _adActive can tell whether the ad was wanted before the
        // suspension.
        chudanFlg = 1;
        DontDestroyOnLoad(GameObject);
        HideView();
    }

    /// <summary>The app is back: a wanted slot that is viewing is shown again.</summary>
    public void _adActive()
    {
        DebugLog("_adActive() @ 広告復帰");
        chudanFlg = 0;
        // A slot still loading needs nothing here: with chudanFlg at 0, ShowWhenListTaken shows it
        // once it is ready.
        if (_isStart && status == VIEWING)
        {
            _set();
            ShowView();
        }
    }

    public void onActiveHandler(object? sender, EventArgs args)
    {
        DebugLog("onActiveHandler() @ STATUS: " + status);
        focus = true;
    }

    /// <summary>
    /// Clearing focus stops the reloads that Update starts, but the clocks run on.
    /// </summary>
    public void onDeactiveHandler(object? sender, EventArgs args)
    {
        DebugLog("onDeactiveHandler() @ STATUS: " + status);
        focus = false;
    }

    /// <summary>
    /// Unlike _stop, this keeps _isStart, so the slot still counts as wanted if it was.
    /// </summary>
    public void hide()
    {
        DebugLog("hide() @ 広告を非表示にします。");
        HideView();
    }

    /// <summary>
    /// Start subscribes this to screen size changes; a slot that is not wanted is skipped, since
    /// showing it later places it anyway.
    /// </summary>
    public void fit()
    {
        DebugLog("fit() @ 広告のサイズ合わせ。 isStart: " + Flag(_isStart));
        if (_isStart)
        {
            _set();
        }
    }

    /// <summary>A rectangle of another width: the slot follows it and loads a page for it.</summary>
    public void updateSize(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var r = rect.Rect;
        // Width alone decides: after setSize(600, 500), a rectangle 600 wide and 400 high returns
        // here, without a reload or a new reference.
        if (r.Width == currentRect.Width)
        {
            return;
        }
        DebugLog("updateSize() @ width: " + Text(r.Width));
        currentRect = r;
        lastReference = rect;
        View.ReferenceRectTransform = rect;
        _reload();
    }

    /// <summary>
    /// Reloads on demand, asking for neither focus nor _isStart as Update does; a failed slot need
    /// not wait for its clock.
    /// </summary>
    public void _reload_sec_over()
    {
        if (status == FAILED)
        {
            DebugLog("_reload_sec_over() @ 広告読み込みに失敗しているのでリロード開始。");
            _reload();
        }
        else if (r_timer >= reload_sec)
        {
            DebugLog("_reload_sec_over() @ 経過時間によるリロード開始。");
            _reload();
        }
    }

    public void onCompleteSetup() => standby = true;

    /// <summary>
    /// True also for a hidden slot: VIEWING means that the page is loaded and the guard list taken.
    /// </summary>
    public bool isAvailable() => status == VIEWING;

    public bool is_start() => _isStart;

    public void getHtmlContent(string html)
    {
        // A null text counts as no match, and elementChecked is set whatever the result.
        isSinsaMode = NotFoundTitle().IsMatch(html ?? "");
        elementChecked = true;
    }

    /// <summary>What each load adds: a random number against caches and the advertising identifier.</summary>
    private static string LoadTail() =>
        "&xram=" + MyUtil.xGetRandom(1, 1000).ToString(CultureInfo.InvariantCulture)
        + "&ad_id=" + Uri.EscapeDataString(AdManager.Exists ? AdManager.Instance.IDFA ?? "" : "");

    private void ShowView() => View.Show(false, WebViewTransitionEdge.None, FadeSeconds);

    private void HideView() => View.Hide(false, WebViewTransitionEdge.None, FadeSeconds);

    private static string Text(float value) => value.ToString(CultureInfo.GetCultureInfo("en-US"));

    /// <summary>
    /// Case-sensitive, and the title must stand on one line, as the dot does not match a line feed:
    /// &lt;title&gt;404 Not Found&lt;/title&gt; matches.
    /// </summary>
    [GeneratedRegex("<title>.*404.*</title>")]
    private static partial Regex NotFoundTitle();
}
