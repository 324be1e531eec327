/*
 * Maps the banner and rectangle interfaces onto two slots, adFooter and adMRec. InitBanner and
 * InitMRec build them and have to come first; until then the other commands only log a warning,
 * and the readiness checks answer false. Each command finds its slot through Footer or Rectan and
 * passes the work on to it.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Ads.WebAds;

public sealed partial class WebViewAd : IBannerAd, IMRecAd
{
    public void InitBanner()
    {
        EnsureAdNg();
        adFooter = CreateFooter();
    }

    /// <summary>
    /// Building the footer has already started a load; _reload stops that one if it is still
    /// running and begins again.
    /// </summary>
    public void SetupBanner(string idfa, bool canRequestAds) => Footer("SetupBanner")?._reload();

    /// <summary>
    /// Reads the field directly, so asking before InitBanner gives false without a warning.
    /// </summary>
    public bool IsReadyBanner() => adFooter.IsAlive() && adFooter.status == WebAdSlot.VIEWING;

    /// <summary>
    /// The cast picks between the two _start overloads, as a bare null would be ambiguous.
    /// </summary>
    public void ShowBanner() => Footer("ShowBanner")?._start((RectTransform?)null);

    public void HideBanner() => Footer("HideBanner")?._stop();

    public void ActivateBanner()
    {
        if (Footer("ActivateBanner") is { } slot)
        {
            // Both calls are needed: focus lets Update reload again, and _adActive lifts the
            // suspension and shows a wanted ad.
            slot.onActiveHandler(this, EventArgs.Empty);
            slot._adActive();
        }
    }

    public void DeactivateBanner()
    {
        if (Footer("DeactivateBanner") is { } slot)
        {
            slot.onDeactiveHandler(this, EventArgs.Empty);
            slot._chudan();
        }
    }

    public void ReloadAdBanner() => Footer("ReloadAdBanner")?._reload();

    public void InitMRec()
    {
        EnsureAdNg();
        adMRec = CreateRectan(RectanWidth);
    }

    public void SetupMRec(string idfa, bool canRequestAds) => Rectan("SetupMRec")?._reload();

    public bool IsReadyMRec() => adMRec.IsAlive() && adMRec.status == WebAdSlot.VIEWING;

    public void ShowMRec(RectTransform? rectTrans)
    {
        var r = rectTrans?.Rect;
        EngineLog.Debug(LOG_TAG + "ShowMRec() @ width: " + (r?.Width.ToString(English) ?? "null") + ", height: " + (r?.Height.ToString(English) ?? "null"));
        if (Rectan("ShowMRec") is not { } slot)
        {
            return;
        }
        if (rectTrans is not null)
        {
            // Goes before _start: a new width puts even a failed slot into LOADING, so _start does
            // not load a second time. A null rectangle must skip this call, which throws on null.
            slot.updateSize(rectTrans);
        }
        slot._start(rectTrans);
    }

    public void HideMRec() => Rectan("HideMRec")?._stop();

    public void ActivateMRec()
    {
        if (Rectan("ActivateMRec") is { } slot)
        {
            slot.onActiveHandler(this, EventArgs.Empty);
            slot._adActive();
        }
    }

    public void DeactivateMRec()
    {
        if (Rectan("DeactivateMRec") is { } slot)
        {
            slot.onDeactiveHandler(this, EventArgs.Empty);
            slot._chudan();
        }
    }

    public void ReloadAdMRec() => Rectan("ReloadAdMRec")?._reload();

    private WebAdSlot? Footer(string operation) => Slot(adFooter, operation, "InitBanner");

    private WebAdSlot? Rectan(string operation) => Slot(adMRec, operation, "InitMRec");

    // A call before the slot is built changes nothing, and says so.
    private static WebAdSlot? Slot(WebAdSlot? slot, string operation, string builder)
    {
        // IsAlive turns away a slot that was never built as well as one already destroyed; the
        // null result makes the callers' ?. do nothing.
        if (slot.IsAlive())
        {
            return slot;
        }
        EngineLog.Warning(LOG_TAG + operation + "() @ the slot is not built (" + builder + " was not called).");
        return null;
    }
}
