/*
 * Chooses which notice, if any, MyDB sends at this start and builds its address. onSend calls
 * NoticeUrl once before opening a request, and a null ends the component with nothing sent or
 * recorded. The choice rests on the settings that _complete writes after an answer; this code only
 * reads them.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Framework.Root;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Online;

public sealed partial class MyDB
{
    public const int MaxRam = 99999;

    /// <summary>The install notice until one has been answered; after that the daily-active notice, unless today
    /// was already noticed or no install date is known. None when nothing is to be sent.</summary>
    private static string? NoticeUrl(string host, string prefix, int os, int appId)
    {
        if (string.IsNullOrEmpty(host))
        {
            EngineLog.Warning("[MyDB]: no app server is configured; no notice is sent.");
            return null;
        }
        try
        {
            // Any value but 1, including the default 0 of an unset key, falls through to the
            // install notice below.
            if (SysUtil.GetInt("install", 0) == 1)
            {
                var today = DateLabel(Now());
                var installDate = SysUtil.GetString("install_date_label", "");
                // _complete sets this label after an install notice too, so the first daily notice
                // goes out on a later day.
                if (SysUtil.GetString("active_label", "") == today)
                {
                    EngineLog.Debug("アクティブ送信しません");
                    return null;
                }
                if (installDate.Length > 0)
                {
                    EngineLog.Debug("アクティブ送信します");
                    return Query(host, prefix, os).Add("mode", "act").Add("app_id", appId).Add("install_date", installDate).ToString();
                }
                EngineLog.Debug("インストール日時が保存されていないのでアクティブ送信しません。");
                return null;
            }
        }
        catch (InvalidCastException e)
        {
            // A setting of the wrong type ends the attempt without falling through, so no install
            // notice goes out by mistake.
            EngineLog.Error("[MyDB]: " + e.Message);
            return null;
        }
        EngineLog.Debug("インストール通知していません");
        return Query(host, prefix, os).Add("mode", "ini").Add("app_id", appId).ToString();
    }

    private static ApiQuery Query(string host, string prefix, int os) =>
        ApiQuery.At(host, "/install/" + prefix + "_install" + MainShori.httpErrorString + ".php")
            .Add("ram", MyUtil.xGetRandom(1, MaxRam))
            .Add("os", os)
            .Add("lang", DeviceLanguage.EnglishName);
}
