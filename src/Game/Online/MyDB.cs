using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

/// <summary>Tells the app server once that the game was installed and after that, at most once per local calendar
/// day, that it was started: one plain GET per process start, whose answer is recorded in the settings, then the
/// component destroys itself. It gives up after 30 s of game time and never retries; the next start tries again.</summary>
public sealed partial class MyDB : Behaviour
{
    public const float TimeLimitSec = 30f;
    public const int OsCode = 2;

    private Coroutine? sendCor;
    private HttpRequest? request;

    /// <summary>The local clock the date labels are taken from.</summary>
    public static Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    /// <summary>Seconds of game time waited so far.</summary>
    public float idleTime { get; private set; }

    /// <summary>1 while a notice is under way, else 0.</summary>
    public int install_chu { get; private set; }

    public bool IsSending => install_chu == 1;

    /// <summary>Returns at once; nothing waits for the notice and its failures stay here.</summary>
    public void install()
    {
        EngineLog.Debug("インストールアクティブ処理開始" + MainEngine.AppPrefix);
        if (install_chu == 1)
        {
            EngineLog.Debug("現在インストール通知中です。");
            return;
        }
        install_chu = 1;
        sendCor = StartCoroutine(onSend(GameServices.Hosts.AppServerHost, MainEngine.AppPrefix, OsCode, MainEngine.AppID));
    }

    /// <summary>The local date as year-MM-dd, the year as a plain number.</summary>
    public static string DateLabel(DateTime date) =>
        date.Year.ToString(CultureInfo.InvariantCulture) + "-" + date.Month.ToString("00", CultureInfo.InvariantCulture) + "-" + date.Day.ToString("00", CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (install_chu != 1)
        {
            return;
        }
        idleTime += Time.DeltaTime;
        if (idleTime >= TimeLimitSec)
        {
            _abortLoading();
        }
    }

    protected override void OnDestroy()
    {
        request?.Dispose();
        request = null;
    }

    private IEnumerator onSend(string host, string prefix, int os, int appId)
    {
        var url = NoticeUrl(host, prefix, os, appId);
        if (url is null)
        {
            EngineLog.Debug("★★★★★★★★★インストールorアクティブ通知しません");
            Finish();
            yield break;
        }
        var sending = HttpRequest.Get(url);
        request = sending;
        sending.Send();
        yield return sending;
        request = null;
        if (sending.Result == RequestResult.ConnectionError)
        {
            _error(sending);
        }
        else
        {
            _complete(sending);
        }
    }

    private void _complete(HttpRequest answered)
    {
        EngineLog.Debug(LogMask.Body(answered.Text));
        EngineLog.Debug("★★登録完了");
        install_chu = 0;
        // The day is the one on which the answer came, so a start just before midnight counts for the new day.
        var today = DateLabel(Now());
        try
        {
            if (SysUtil.GetInt("install", 0) == 0)
            {
                SysUtil.SetInt("install", 1);
                SysUtil.SetString("install_date_label", today);
            }
            SysUtil.SetString("active_label", today);
            SysUtil.Save();
        }
        catch (Exception e) when (e is InvalidCastException or InvalidOperationException or Microsoft.Data.Sqlite.SqliteException or IOException)
        {
            EngineLog.Error("[MyDB]: the notice's answer could not be recorded: " + e.Message);
        }
        Destroy(this);
    }

    private void _error(HttpRequest failed)
    {
        EngineLog.Warning("[MyDB]: " + failed.Error);
        EngineLog.Debug("★★★★★★★★★インストール通知失敗しました");
        Finish();
    }

    private void _abortLoading()
    {
        EngineLog.Debug("★★★★★★★★★インストール通知タイムアウト");
        if (sendCor is not null)
        {
            StopCoroutine(sendCor);
            sendCor = null;
        }
        // Nothing will read the answer any more, so the connection is not kept open for it.
        request?.Abort();
        request = null;
        Finish();
    }

    private void Finish()
    {
        install_chu = 0;
        Destroy(this);
    }
}
