/*
 * Settles each app-server call once its reply is mapped or its attempts have failed. A
 * ServerAccessRequest enters by RequestSuccessCallback or, through Fail, by RequestErrorCallback.
 * Success first runs the API's own processing, which stores the server time, user id and debug
 * flag that the rest of the manager serves. A processing step that rejects the reply calls Fail
 * itself, so control passes through the error path before the step returns false. Both paths close
 * the overlay, call back and then destroy the request, unless a network error is kept for the
 * pop-up's retry.
 */
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Timing;
using Kurunoki.Game.SaveStore;
using Microsoft.Data.Sqlite;

namespace Kurunoki.Game.Online;

public sealed partial class ServerAccessManager
{
    /// <summary>A reply that said success: the API's processing, then the caller's success, and the call is done.</summary>
    internal void RequestSuccessCallback(ServerAccessRequest request)
    {
        // Processing comes before the caller's callback, so the callback already sees the new
        // ServerTime, MLUserId and EnableSendDebug.
        var processed = request.Api switch
        {
            Api.GetServerTime => GetServerTimeProcess(request),
            Api.AppLaunch => AppLaunchProcess(request),
            Api.SendDebugData => true,
            _ => throw new ArgumentOutOfRangeException(nameof(request), request.Api, "not an API of the app server"),
        };
        if (!processed)
        {
            // The processing step has taken the failure path with RebootRequest.
            return;
        }
        // Passing true leaves a caller's hold in place, so an overlay shown with keep stays up.
        CloseServerConnectingPop(true);
        request.SuccessCallback?.Invoke(request.ApiResult);
        // Destruction comes last because the request's OnDestroy clears its callbacks and reply.
        DestroyRequest(request);
    }

    /// <summary>The failure path: the overlay closes, the caller hears why, and a call with the error pop-up shows it;
    /// a network error stays registered so the pop-up can retry it.</summary>
    internal void RequestErrorCallback(ServerAccessRequest request)
    {
        CloseServerConnectingPop(true);
        // The request info is read while the helper is still there; after destruction only the
        // empty record would be left.
        request.FailedCallback?.Invoke(request.ApiResult, request.GetLastRequestInfo());
        if (request.UseErrorPop)
        {
            ShowErrorPop(request);
        }
        // The kept call stays in the list because the pop-up's retry handler only resends a
        // request it still finds there.
        if (!request.UseErrorPop || request.ApiResult != ApiResult.NetworkError)
        {
            DestroyRequest(request);
        }
    }

    /// <summary>Destroys the call and its helper and forgets it.</summary>
    public void DestroyRequest(ServerAccessRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _requests.Remove(request);
        Destroy(request);
    }

    /// <summary>Sends a call kept for the error pop-up again, with the overlay.</summary>
    public void RetryRequest(ServerAccessRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.UseConnecting)
        {
            // This also passes no keep, so the overlay closes again when the retried call ends.
            ShowServerConnectingPop(false);
        }
        request.Retry();
    }

    private bool GetServerTimeProcess(ServerAccessRequest request)
    {
        // A missing time passes TryTakeTime with taken false, so both results are checked: this
        // API has no use for a reply without a time.
        if (!TryTakeTime(request, out var taken) || !taken)
        {
            EngineLog.Error(LOG_TAG + " サーバーから受信したデータに Time パラメータが含まれていなかった。");
            // Fail runs the whole error path and destroys the request before it returns, so
            // nothing may use the request afterwards.
            request.Fail(ApiResult.RebootRequest);
            return false;
        }
        return true;
    }

    private bool AppLaunchProcess(ServerAccessRequest request)
    {
        if (request.ApiResponse is not { } reply)
        {
            EngineLog.Error(LOG_TAG + " サーバーから受信したデータが不正。");
            request.Fail(ApiResult.RebootRequest);
            return false;
        }
        // The id may arrive as text or as a JSON number, so 1234 becomes "1234"; a missing key or
        // another kind counts as no id.
        var userId = reply.GetValueOrDefault("ml_user_id") switch
        {
            null => null,
            string text => text,
            long number => number.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        // A reply without an id is accepted when one is already in memory, and that one is then
        // kept.
        if (string.IsNullOrEmpty(userId) && string.IsNullOrEmpty(MLUserId))
        {
            EngineLog.Error(LOG_TAG + " ml_user_id が取得できていない");
            request.Fail(ApiResult.RebootRequest);
            return false;
        }
        long sendDebug = 0;
        // The time is optional here, but a time or send_debug that is present must read as a
        // number. The id and flag are assigned only after this check, so a rejected reply changes
        // neither.
        if (!TryTakeTime(request, out _) || (reply.TryGetValue("send_debug", out var flag) && !TryInt64(flag, out sendDebug)))
        {
            EngineLog.Error(LOG_TAG + " サーバーから受信したデータが不正。");
            request.Fail(ApiResult.RebootRequest);
            return false;
        }
        var store = GameStore.Current;
        if (!string.IsNullOrEmpty(userId))
        {
            MLUserId = userId;
            if (store is not null)
            {
                store.data[UserIdKey] = userId;
            }
        }
        // Without the key the flag keeps its earlier value; with it, only 1 turns it on, so 0 or 2
        // turns it off.
        if (reply.ContainsKey("send_debug"))
        {
            EnableSendDebug = sendDebug == 1;
        }
        Flush(store);
        EngineLog.Debug(LOG_TAG + " AppLaunchProcess() @ MLUserId: " + LogMask.Shorten(MLUserId) + ", EnableSendDebug: " + EnableSendDebug);
        return true;
    }

    /// <summary>A store that cannot be written now keeps the id in memory for its next flush.</summary>
    private static void Flush(MySQL? store)
    {
        // The listed exceptions are only logged, so a failed write does not fail the launch; other
        // kinds go on to the caller.
        try
        {
            store?.flush();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or ArgumentException)
        {
            EngineLog.Warning(LOG_TAG + " the save store could not be written now: " + e.Message);
        }
    }

    /// <summary>Takes "time" (Unix seconds) when the reply has it; false when it is there but no whole number.</summary>
    private bool TryTakeTime(ServerAccessRequest request, out bool taken)
    {
        taken = false;
        if (request.ApiResponse is not { } reply || !reply.TryGetValue("time", out var time))
        {
            return true;
        }
        if (!TryInt64(time, out var seconds) || !IsUnixTime(seconds))
        {
            return false;
        }
        // These two fields belong together: ServerTime adds the real seconds since the second to
        // the first. A time received at 100 s and read at 130 s gives the server time plus 30 s.
        _serverTime = FromUnixTime(seconds);
        _serverTimeReceivedTime = Time.RealtimeSinceStartup;
        taken = true;
        EngineLog.Debug(string.Format(CultureInfo.InvariantCulture, "{0} GetServerTimeProcess() @ Server: {1}, ReceivedTime: {2}", LOG_TAG, _serverTime, _serverTimeReceivedTime));
        return true;
    }

    /// <summary>
    /// Keeps a day (86,400 s) clear of both ends of the range, so FromUnixTimeSeconds cannot throw
    /// and the shift to local time still fits.
    /// </summary>
    private static bool IsUnixTime(long seconds) =>
        seconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds() + 86_400 && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds() - 86_400;

    /// <summary>
    /// Brings the value kinds that ReadResponse yields to one whole number; on failure number is 0.
    /// </summary>
    private static bool TryInt64(object? value, out long number)
    {
        switch (value)
        {
            case long whole:
                number = whole;
                return true;
            // 3.0 gives 3, while 3.5 falls to the default case. The bound keeps the cast inside
            // long's range and also turns away infinity; NaN fails the equality.
            case double real when real == Math.Floor(real) && Math.Abs(real) < 9e18:
                number = (long)real;
                return true;
            case bool on:
                number = on ? 1 : 0;
                return true;
            case string text:
                // Only digits with an optional leading sign are read: "-5" passes, while "1.0", "
                // 5" and an empty text fail.
                return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
            default:
                number = 0;
                return false;
        }
    }
}
