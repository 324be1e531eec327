/*
 * Builds the ad slots and the page addresses they load. Each Create method passes a name, an
 * address from SlotUrl, a size and a type to CreateWebView, which copies the template, configures
 * the slot and starts its first load. The slots share one AD_NG component, whose list must be
 * filled before a loaded page is shown by Update. A new slot stays hidden until its _start is
 * called.
 */
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads.WebAds;

/// <summary>The web-view provider of the footer banner and the rectangle: each is an ad page of the app server in its
/// own slot, guarded by the jump-guard list. The shipped configuration chooses the mobile-ad SDK provider instead.</summary>
public sealed partial class WebViewAd : Singleton<WebViewAd>
{
    public const string LOG_TAG = "[WebViewAd]: ";
    /// <summary>
    /// The stems hold neither host nor extension; SlotUrl adds both. Their spelling is part of the
    /// requested address, so a changed letter asks for another page.
    /// </summary>
    public const string FooterStem = "/ad/kurunoki/kurunoki_fotter";
    public const string RectanStem = "/ad/kurunoki/kurunoki_600_500";
    public const string HeaderStem = "/ad/kurunoki/kurunoki_header";
    /// <summary>
    /// Gives a slot 500 high, as CreateRectan computes 600 / 600 * 500.
    /// </summary>
    public const int RectanWidth = 600;

    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Every slot writes its debug lines.</summary>
    public static bool enabledDebugLog = true;

    public AD_NG? adNg;
    public WebAdSlot? adFooter;
    public WebAdSlot? adMRec;

    protected override void Awake() => KeepAsInstance();

    /// <summary>
    /// Takes the live component first, then one already on this object, and adds a new one last, so
    /// repeated calls share a single guard and a destroyed one is replaced.
    /// </summary>
    private AD_NG EnsureAdNg() => adNg.IsAlive() ? adNg : adNg = GameObject.GetComponent<AD_NG>() ?? GameObject.AddComponent<AD_NG>();

    public WebAdSlot CreateFooter() =>
        CreateWebView("__Footer", SlotUrl(FooterStem, rectanWidth: null), 640f, 100f, WebAdSlot.AD_TYPE.FOOTER, enabledDebugLog);

    /// <summary>A rectangle slot of the given width, 500/600 as high.</summary>
    public WebAdSlot CreateRectan(int width) =>
        CreateWebView("__Rectan" + width.ToString(CultureInfo.InvariantCulture), SlotUrl(RectanStem, width), width, width / 600f * 500f,
            WebAdSlot.AD_TYPE.RECTANGLE, enabledDebugLog);

    /// <summary>
    /// Without a reference rectangle _set leaves a header where it is; only the footer has a place
    /// of its own.
    /// </summary>
    public WebAdSlot CreateHeader() =>
        CreateWebView("__Header", SlotUrl(HeaderStem, rectanWidth: null), 640f, 100f, WebAdSlot.AD_TYPE.HEADER, enabledDebugLog);

    /// <summary>Builds a slot from its template and starts its first load.</summary>
    public WebAdSlot CreateWebView(string objectName, string address, float width, float height, WebAdSlot.AD_TYPE type, bool logging)
    {
        EngineLog.Debug(LOG_TAG + "CreateWebView() @ URL: " + address);
        var template = MainEngine.resources?.LoadAsset<GameObject>(WebAdSlot.TemplateName);
        GameObject copy;
        // Missing resources and a missing asset both end here; the fallback builds the layout in
        // code, so the ad still works.
        if (template is null)
        {
            EngineLog.Error(LOG_TAG + "CreateWebView() @ the template \"" + WebAdSlot.TemplateName + "\" is not in the bundle \"resources\"; a plain slot is used.");
            copy = WebAdSlot.BuildTemplate(null);
        }
        else
        {
            copy = EngineObject.Instantiate(template);
        }
        copy.Name = objectName;
        copy.Transform.LocalPosition = default;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        DontDestroyOnLoad(copy);
        // The slot must be on the object before the calls below, since setUrl uses its view and
        // View throws while there is none.
        var slot = copy.GetComponent<WebAdSlot>() ?? copy.AddComponent<WebAdSlot>();
        slot.bannerType = type;
        slot.debugMode = logging;
        // Type, log flag, guard and size go in before setUrl, because that call starts the load at
        // once.
        slot.setAdNg(EnsureAdNg());
        slot.setSize(width, height);
        slot.setUrl(address);
        // Opens the gate in Update: without it a finished page would stay LOADED and no time-out
        // or retry would run.
        slot.standby = true;
        slot.hide();
        return slot;
    }

    /// <summary>A slot's page address without its per-load tail.</summary>
    public static string SlotUrl(string stem, int? rectanWidth)
    {
        // A width of 600 adds &width=600; for null, as with footer and header, the parameter is
        // left out.
        var width = rectanWidth is { } w ? "&width=" + w.ToString(CultureInfo.InvariantCulture) : "";
        // The query opens with app_id, so the slot can append its tail with an ampersand. Fixed
        // cultures keep a decimal point in the display sizes on each device, and the escaping
        // keeps a reserved character in the version or platform from breaking the query.
        return OutsideHosts.Origin(GameServices.Hosts.AppServerHost) + stem + MainShori.httpErrorString + ".php?app_id="
            + MainEngine.AppID.ToString(CultureInfo.InvariantCulture)
            + "&c_h=" + Screen.Height.ToString(CultureInfo.InvariantCulture)
            + "&c_w=" + Screen.Width.ToString(CultureInfo.InvariantCulture)
            + "&s_h=1120&s_w=640"
            + "&d_h=" + MainEngine.DisplayHeight.ToString(English)
            + "&d_w=" + MainEngine.DisplayWidth.ToString(English)
            + width
            + "&v_no=" + Uri.EscapeDataString(MainEngine.AppVersion)
            + "&platform=" + Uri.EscapeDataString(ClientPlatform.Tag);
    }
}
