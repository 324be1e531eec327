/*
 * Drives the slot frame by frame and places its view on the screen. Update runs two clocks: timer
 * measures a load or the wait after a failure, r_timer the time spent VIEWING, and both lead to
 * _reload, which zeroes them. A LOADED page becomes VIEWING through ShowWhenListTaken, which calls
 * _set for the position before showing it. Nothing here advances until standby is set.
 */
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services.WebView;

namespace Kurunoki.Game.Ads.WebAds;

public sealed partial class WebAdSlot
{
    /// <summary>The design width the footer is drawn at, centred on wider displays.</summary>
    public const float DesignWidth = 640f;

    /// <summary>The part of a tall screen's margin below the footer that stays free.</summary>
    public const float FooterMarginKept = 80f;

    protected override void Update()
    {
        if (!standby)
        {
            return;
        }
        if (status == LOADED)
        {
            ShowWhenListTaken();
            return;
        }
        var delta = Time.DeltaTime;
        if (status == LOADING)
        {
            timer += delta;
            if (timer >= LoadTimeoutSec)
            {
                // OnTimeOut zeroes timer, so the assignment has to follow it. With focus, the
                // FAILED check below then sees 10 plus this frame's delta and reloads at once;
                // without focus the reload waits.
                OnTimeOut();
                timer = TimedOutFailureSec;
            }
        }
        if (status == VIEWING)
        {
            r_timer += delta;
            // r_timer also grows while the slot is stopped or out of focus, so an overdue reload
            // starts in the first frame in which both conditions hold again.
            if (r_timer >= reload_sec && focus && _isStart)
            {
                DebugLog("Update() @ リロード時間が経過したためリロードします。");
                _reload();
            }
        }
        if (status == FAILED)
        {
            timer += delta;
            if (timer >= FAILED_RELOAD_SEC && focus)
            {
                DebugLog("Update() @ 広告読み込みに失敗しているためリロードします。");
                _reload();
            }
        }
    }

    private void ShowWhenListTaken()
    {
        // The status stays LOADED here, so the check repeats each frame until registNgList has
        // handed over a filled list.
        if (ngList.Count == 0)
        {
            DebugLog("Update() @ NG リストが取得できていないためスキップ。");
            return;
        }
        // Set even when the ad stays hidden: a later _start or _adActive can then show the page
        // without loading it again.
        status = VIEWING;
        if (!_isStart || chudanFlg != 0)
        {
            DebugLog("Update() @\u3000広告を非表示にします。 isStart: " + Flag(_isStart) + ", chudanFlg: " + chudanFlg);
            HideView();
            return;
        }
        DebugLog("Update() @\u3000広告を表示します。 ステータス変更: VIEWING");
        _set();
        ShowView();
    }

    private void OnTimeOut()
    {
        DebugLog("OnTimeOut() @ タイムアウト");
        status = FAILED;
        timer = 0f;
        View.Stop();
        HideView();
    }

    /// <summary>Places the view: over its reference rectangle, or, for the footer without one, at the bottom edge.</summary>
    public void _set()
    {
        var view = View;
        DebugLog("_set() @ isStart: " + Flag(_isStart) + ", bannerType: " + bannerType + ", lastReference: " + (lastReference?.ToString() ?? "null"));
        // A reference rectangle wins over the banner type; without one, only the footer is moved.
        if (lastReference is { } reference)
        {
            var r = reference.Rect;
            DebugLog("_set() @ lastReference x: " + Text(r.X) + ", y: " + Text(r.Y) + ", w: " + Text(r.Width) + ", h: " + Text(r.Height));
            view.ReferenceRectTransform = reference;
            view.UpdateFrame();
            return;
        }
        if (bannerType != AD_TYPE.FOOTER)
        {
            return;
        }
        var scale = MainEngine.StageScale;
        posx = 0f;
        if (MainEngine.DisplayWidth > DesignWidth)
        {
            // Centres the footer in screen pixels: a DisplayWidth of 768 at scale 2 gives 128 * 2
            // * 0.5 = 128.
            posx = (MainEngine.DisplayWidth - DesignWidth) * scale * 0.5f;
        }
        posy = Screen.Height - (height * scale);
        var margin = (MainEngine.DisplayHeight - 1120f) * 0.5f;
        // Lifts the footer by what the margin has beyond 80: a DisplayHeight of 1400 gives a
        // margin of 140, so at scale 2 it rises 120 pixels.
        if (margin > FooterMarginKept)
        {
            posy -= scale * (margin - FooterMarginKept);
        }
        DebugLog("_set() @ BeforeReference: " + (view.ReferenceRectTransform?.ToString() ?? "null"));
        view.ReferenceRectTransform = null;
        view.Frame = new WebViewFrame(Pixels(posx), Pixels(posy), Pixels(width * scale), Pixels(height * scale));
        DebugLog("_set() @ フッターを指定された場所へ移動させます。 x: " + Text(posx) + ", y: " + Text(posy) + ", width: " + Text(width)
            + ", height: " + Text(height) + ", stageScale: " + Text(scale));
        DebugLog("_set() @ AfterReference: " + (view.ReferenceRectTransform?.ToString() ?? "null") + ", Frame: " + view.Frame);
    }

    /// <summary>
    /// Halves go away from zero, 128.5 to 129, where the default rounding would give the even 128.
    /// </summary>
    private static int Pixels(float value) => (int)MathF.Round(value, MidpointRounding.AwayFromZero);
}
