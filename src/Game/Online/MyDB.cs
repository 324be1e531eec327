using System.Collections;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Online;

/// <summary>Sends the install notice (or, once installed, the daily-active one) in the background.</summary>
public sealed class MyDB : Behaviour
{
    /// <summary>A notice is being sent.</summary>
    public bool IsSending { get; private set; }

    /// <summary>Returns at once; nothing waits for the notice and its failures stay here.</summary>
    public void install()
    {
        EngineLog.Debug("インストールアクティブ処理開始kurunoki");
        if (IsSending)
        {
            EngineLog.Debug("現在インストール通知中です。");
            return;
        }
        IsSending = true;
        StartCoroutine(SendNotice());
    }

    private IEnumerator SendNotice()
    {
        var answered = false;
        try
        {
            OnlineServices.InstallNotice(MainEngine.AppID, MainEngine.AppPrefix, ok =>
            {
                answered = true;
                EngineLog.Debug("[MyDB]: install notice " + (ok ? "sent" : "not sent"));
            });
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or HttpRequestException)
        {
            EngineLog.Warning("[MyDB]: install notice failed: " + e.Message);
            answered = true;
        }
        while (!answered)
        {
            yield return null;
        }
        IsSending = false;
    }
}
