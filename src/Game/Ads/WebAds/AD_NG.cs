using System.Collections;
using System.Text;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Ads.WebAds;

/// <summary>The jump-guard list: address fragments of web ads that navigate by themselves, by the device's
/// language. The list kept from an earlier run is offered at once; the download is tried every 10 s of game time
/// until it has succeeded once in this run, and then replaces the kept list.</summary>
public sealed class AD_NG : Behaviour
{
    public const string LengthKey = "ng_list_length";
    public const string EntryKeyPrefix = "ng_list";
    public const float RetrySeconds = 10f;

    /// <summary>More entries than this in the preference store are taken as a damaged count.</summary>
    public const int MaxStoredEntries = 10000;

    private List<string> list = [""];
    private HttpRequest? request;

    /// <summary>Real time after which an unanswered download counts as failed, so a silent server cannot stop the retries.</summary>
    internal static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The list address, built when the component is created.</summary>
    public string url { get; private set; } = "";

    /// <summary>A download has succeeded in this run.</summary>
    public bool isComplete { get; private set; }

    /// <summary>The entries in use: element 0 is empty, then the stored entries. Every <see cref="loadList"/>
    /// makes a new list object; a holder of an older one keeps its entries.</summary>
    public IReadOnlyList<string> ng_list => list;

    /// <summary>A download is under way (not waiting to retry).</summary>
    internal bool IsDownloading => request is not null;

    protected override void Awake()
    {
        url = ListUrl();
        loadList();
    }

    // The download starts as soon as the component takes part in frames, which is right after its creation.
    protected override void OnEnable()
    {
        if (!isComplete)
        {
            StartCoroutine(_getList());
        }
    }

    // A disabled component's routine stops; its request goes with it, and a new one starts when it is enabled again.
    protected override void OnDisable()
    {
        request?.Dispose();
        request = null;
    }

    /// <summary>Replaces the list by a new one read from the preference store.</summary>
    public void loadList()
    {
        var store = GameServices.Preferences;
        var count = StoredCount(store);
        var fresh = new List<string>(count + 1) { "" };
        var text = new StringBuilder();
        for (var k = 1; k <= count; k++)
        {
            var entry = store.GetString(EntryKeyPrefix + k, "");
            fresh.Add(entry);
            text.Append(entry).Append('\n');
        }
        list = fresh;
        EngineLog.Debug("NGLIST.Count:" + fresh.Count + "\n" + text);
    }

    private IEnumerator _getList()
    {
        while (true)
        {
            EngineLog.Debug("AD_NGリクエスト送信");
            request = HttpRequest.Get(url);
            request.Timeout = RequestTimeout;
            request.Send();
            yield return request;
            var result = request.Result;
            var code = request.ResponseCode;
            var reply = result == RequestResult.Success ? request.Text : "";
            request.Dispose();
            request = null;
            if (result != RequestResult.Success)
            {
                EngineLog.Warning("[AD_NG]: _getList() @ " + result + " (HTTP " + code + "); retry in " + RetrySeconds + " s");
                yield return new WaitForSeconds(RetrySeconds);
                continue;
            }
            var trimmed = MyUtil.trim(reply);
            if (trimmed.Length == 0)
            {
                EngineLog.Debug("空っぽ");
                yield return new WaitForSeconds(RetrySeconds);
                continue;
            }
            if (!TryStore(trimmed.Split("\r\n")))
            {
                yield return new WaitForSeconds(RetrySeconds);
                continue;
            }
            EngineLog.Debug("AD_NG取得成功");
            loadList();
            isComplete = true;
            yield break;
        }
    }

    private static bool TryStore(string[] entries)
    {
        try
        {
            var store = GameServices.Preferences;
            store.SetInt(LengthKey, entries.Length);
            for (var k = 1; k <= entries.Length; k++)
            {
                store.SetString(EntryKeyPrefix + k, entries[k - 1]);
            }
            store.Save();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error("★ADNG取得：折り返しデータが不正 (" + e.GetType().Name + ": " + e.Message + ")");
            return false;
        }
    }

    private static int StoredCount(IPreferenceStore store)
    {
        var count = store.GetInt(LengthKey, 0);
        if (count is >= 0 and <= MaxStoredEntries)
        {
            return count;
        }
        EngineLog.Warning("[AD_NG]: loadList() @ the stored count " + count + " is out of range; the stored list is not read");
        return 0;
    }

    private static string ListUrl()
    {
        var host = GameServices.Hosts.AppServerHost;
        if (string.IsNullOrEmpty(host))
        {
            EngineLog.Warning("[AD_NG]: the app server's host is not configured; the list cannot be downloaded");
        }
        return OutsideHosts.Origin(host) + "/api_v1/ad_ng_list" + MainShori.httpErrorString + ".php?lang="
            + Uri.EscapeDataString(Application.Platform.SystemLanguage);
    }
}
