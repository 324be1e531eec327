/*
 * Fits the error pop-up to one failed call. The manager calls SetRequest before Show, and the
 * button handlers later hand the kept request back to the manager's callbacks. The details are
 * built into text at once, so they stay readable after the request is destroyed.
 */
using System.Globalization;
using System.Text;

namespace Kurunoki.Game.Online;

public sealed partial class ServerErrorPop
{
    /// <summary>Keeps the failed call and fills the message, the buttons and the details by its result.</summary>
    public void SetRequest(ServerAccessRequest? request, string? debugMessage)
    {
        // The call may be destroyed while the pop-up is still open, so the manager looks for it in
        // its list before acting on it.
        _request = request;
        var result = request?.ApiResult;
        // Without a request the result is null, which gives the to-title message and the single
        // close button.
        var text = result switch
        {
            ApiResult.RebootRequest => RebootMessage,
            ApiResult.NetworkError => RetryMessage,
            _ => ToTitleMessage,
        };
        if (message is not null)
        {
            message.Value = text;
        }
        // This matches the manager, which keeps a call registered only after a network error. The
        // close and to-title buttons share one handler, so exactly one of them is shown.
        var offersRetry = result == ApiResult.NetworkError;
        CloseButton?.SetActive(!offersRetry);
        ToTitleButton?.SetActive(offersRetry);
        RetryButton?.SetActive(offersRetry);
        if (debugInfo is not null)
        {
            debugInfo.Value = Details(request, debugMessage);
        }
    }

    /// <summary>When and how the call went out and what came back, with the host and identifiers masked.</summary>
    public static string Details(ServerAccessRequest? request, string? debugMessage)
    {
        var details = new StringBuilder();
        if (!string.IsNullOrEmpty(debugMessage))
        {
            details.Append("[メッセージ] ").Append(debugMessage).Append(" \n");
        }
        // Without a call the text is just the debug message, or empty if there is none.
        if (request is null)
        {
            return details.ToString();
        }
        // Once the helper is gone this is the empty record, so the lines below then show its
        // values instead of the real request's.
        var info = request.GetLastRequestInfo();
        var culture = CultureInfo.InvariantCulture;
        details.Append(string.Format(culture, "[実行日時]  {0:yyyy/MM/dd HH:mm:ss} \n", info.DateTime));
        details.Append(string.Format(culture, "[ApiResult]  {0} => {1} \n", request.Api, request.ApiResult));
        details.Append("[URL]  ").Append(info.Method).Append(' ').Append(LogMask.Url(info.Url)).Append(" \n");
        details.Append(string.Format(culture, "[ステータス]  {0} \n", info.ResponseCode));
        details.Append(string.Format(culture, "[受信データ]  {0}", LogMask.Body(info.ResponseData)));
        return details.ToString();
    }
}
