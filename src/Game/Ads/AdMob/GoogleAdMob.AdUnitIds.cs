using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Online;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Ads.AdMob;

public sealed partial class GoogleAdMob
{
    /// <summary>The app server's path of the ad-unit id request.</summary>
    public const string SERVER_URL = "/api_v1/get_admob_medi.php";

    public const string InterstitialKey = "admb_in_and";
    public const string RewardedKey = "admb_re_and";
    public const string BannerKey = "admb_ban_and";
    public const string RectangleKey = "admb_rec_and";

    public const int IdRequestTimeoutSec = 10;
    public const float IdRetryDelaySec = 10f;

    private ApiHelper? _apiHelper;
    private string _url = "";
    private bool idsReceived;
    private string? _adUnitIdBN;
    private string? _adUnitIdRC;
    private string? _adUnitIdIS;
    private string? _adUnitIdRV;

    /// <summary>The identifier request's address with its query; empty before the request.</summary>
    public string Url => _url;

    /// <summary>The ad-unit ids read from the reply (none until then, or when the reply gave none).</summary>
    public (string? Banner, string? Rectangle, string? Interstitial, string? Rewarded) AdUnitIds => (_adUnitIdBN, _adUnitIdRC, _adUnitIdIS, _adUnitIdRV);

    /// <summary>One request serves all three kinds, once per run.</summary>
    private void GetAdUnitIdsWithApi()
    {
        if (_apiHelper.IsAlive() || idsReceived)
        {
            return;
        }
        EngineLog.Debug(LOG_TAG + "GetAdUnitIdsWithApi() @ API データ取得開始...");
        var host = GameServices.Hosts.AppServerHost;
        if (string.IsNullOrEmpty(host))
        {
            EngineLog.Warning(LOG_TAG + "GetAdUnitIdsWithApi() @ the app server's host is not configured; the request cannot succeed.");
        }
        _url = OutsideHosts.Origin(host) + SERVER_URL + "?app_id=" + MainEngine.AppID.ToString(CultureInfo.InvariantCulture);
        var helper = _apiHelper = GameObject.AddComponent<ApiHelper>();
        helper.SuccessHandler += ApiSuccessHandler;
        helper.SetLogTag("AdMob");
        helper.SetUrl(_url, true, IdRequestTimeoutSec, IdRetryDelaySec);
        helper.SendRequest(resetRetryCount: true);
    }

    private void ApiSuccessHandler(string text, byte[] bytes)
    {
        if (string.IsNullOrEmpty(text))
        {
            // Asked again after the request's own delay, so an empty answer never turns into a request a frame.
            EngineLog.Warning(LOG_TAG + "ApiSuccessHandler() @ 受信データが不正なのでリトライ。");
            _apiHelper?.RetryAfterDelay();
            return;
        }
        EngineLog.Debug(LOG_TAG + "ApiSuccessHandler() @ API データ取得成功。");
        SetAdUnitIdsFrom(text);
        idsReceived = true;
        if (_apiHelper is { } helper)
        {
            _apiHelper = null;
            helper.Dispose();
            Destroy(helper);
        }
        OnMainThread(InitSDK);
    }

    /// <summary>Reads the four ids from a reply of key=value pairs joined by "&amp;"; a missing key is warned of.</summary>
    public void SetAdUnitIdsFrom(string text)
    {
        var pairs = ReadPairs(text ?? "");
        _adUnitIdIS = IdOf(pairs, InterstitialKey);
        _adUnitIdRV = IdOf(pairs, RewardedKey);
        _adUnitIdBN = IdOf(pairs, BannerKey);
        _adUnitIdRC = IdOf(pairs, RectangleKey);
    }

    /// <summary>Each pair without its line breaks, split at its first "="; an entry without "=" is skipped, and of a
    /// key given twice the first counts.</summary>
    internal static Dictionary<string, string> ReadPairs(string text)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in text.Split('&'))
        {
            var pair = piece.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                if (pair.Length > 0)
                {
                    EngineLog.Warning(LOG_TAG + "SetAdUnitIdsFrom() @ an entry without \"=\" is skipped: " + pair);
                }
                continue;
            }
            if (!pairs.TryAdd(pair[..equals], pair[(equals + 1)..]))
            {
                EngineLog.Warning(LOG_TAG + "SetAdUnitIdsFrom() @ " + pair[..equals] + " is given twice; the first is kept.");
            }
        }
        return pairs;
    }

    private static string? IdOf(Dictionary<string, string> pairs, string key)
    {
        if (!pairs.TryGetValue(key, out var value))
        {
            EngineLog.Warning(LOG_TAG + "SetAdUnitIdsFrom() @ 受信データに " + key + " が見つかりませんでした。");
            return null;
        }
        return value.Length == 0 ? null : value;
    }
}
