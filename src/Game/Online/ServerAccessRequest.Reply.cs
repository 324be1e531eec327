using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;

namespace Kurunoki.Game.Online;

public sealed partial class ServerAccessRequest
{
    private void OnApiSuccessCallback(string text, byte[] bytes)
    {
        _isConnecting = false;
        ResponseRaw = bytes;
        if (string.IsNullOrEmpty(text))
        {
            ApiResponse = null;
            Fail(ApiResult.InvalidResponse);
            return;
        }
        ApiResponse = ReadResponse(text);
        if (ApiResponse is null)
        {
            EngineLog.Error(LOG_TAG + " OnApiSuccessCallback() @ the reply is neither a JSON object nor pairs: " + LogMask.Body(text));
            Fail(ApiResult.InvalidResponse);
            return;
        }
        ApiResult = GetApiResultFromResponse(Api, ApiResponse);
        if (ApiResult == ApiResult.Success)
        {
            _manager?.RequestSuccessCallback(this);
        }
        else
        {
            _manager?.RequestErrorCallback(this);
        }
    }

    /// <summary>Each failed attempt; below the limit the helper retries after its delay (a limit of 5 allows 6
    /// attempts). Its own time-outs count like any other failure, so a server that never answers ends the call too.</summary>
    private void OnApiErrorCallback(RequestResult result, long statusCode, int retryCount)
    {
        EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "{0} OnApiErrorCallback() @ Result: {1}, StatusCode: {2}, RetryCount: {3}", LOG_TAG, result, statusCode, retryCount));
        if (retryCount < AutoRetryLimit)
        {
            return;
        }
        _apiHelper?.AbortRequest();
        _isConnecting = false;
        Fail(result switch
        {
            RequestResult.ConnectionError => ApiResult.NetworkError,
            RequestResult.DataProcessingError => ApiResult.InvalidResponse,
            _ => ApiResult.OtherError,
        });
    }

    /// <summary>The call ends on the failure path with this result; the processing steps of the manager use it too.</summary>
    internal void Fail(ApiResult result)
    {
        ApiResult = result;
        _manager?.RequestErrorCallback(this);
    }

    /// <summary>GetServerTime is always a success here; the other APIs answer "result": "OK1" for success, "NG0",
    /// "NG5" or "NG8" for the failures; anything else is an invalid response.</summary>
    public static ApiResult GetApiResultFromResponse(Api api, IReadOnlyDictionary<string, object?> response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (api == Api.GetServerTime)
        {
            return ApiResult.Success;
        }
        if (!response.TryGetValue("result", out var value))
        {
            return ApiResult.InvalidResponse;
        }
        switch (value as string)
        {
            case "OK1":
                return ApiResult.Success;
            case "NG0":
                return ApiResult.InvalidParams;
            case "NG5":
                return ApiResult.Maintenance;
            case "NG8":
                return ApiResult.RebootRequest;
            default:
                EngineLog.Error(LOG_TAG + " OnApiSuccessCallback() @ 未定義の result が指定された。value: " + Convert.ToString(value, CultureInfo.InvariantCulture));
                return ApiResult.InvalidResponse;
        }
    }
}
