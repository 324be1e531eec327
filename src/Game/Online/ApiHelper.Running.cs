using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Online;

public partial class ApiHelper
{
    /// <summary>With <paramref name="resetRetryCount"/> the count starts at 0 again; then <see cref="ResetRequest"/>.</summary>
    public void SendRequest(bool resetRetryCount)
    {
        if (resetRetryCount)
        {
            _retryCount = 0;
        }
        ResetRequest();
    }

    /// <summary>Aborts whatever is under way, without an event, and prepares a new request from the current address,
    /// method and body; the next per-frame update sends it. An empty address keeps it from going out.</summary>
    public void ResetRequest()
    {
        AbortRequest();
        if (disposed)
        {
            EngineLog.Warning(LOG_TAG + " ResetRequest() @ the component was disposed; nothing is sent.");
            return;
        }
        var request = BuildRequest();
        if (_timeoutSec > 0)
        {
            request.Timeout = TimeSpan.FromSeconds(_timeoutSec);
        }
        _request = request;
        _needsRetry = false;
        _isFinished = false;
        _runningTime = -1f;
        generation++;
        _needsRequest = true;
    }

    /// <summary>Stops the routine and the request and marks the component finished; raises nothing, and keeps the
    /// handlers, the body and the retry count.</summary>
    public void AbortRequest()
    {
        _runningTime = -1f;
        _isFinished = true;
        _needsRequest = false;
        _needsRetry = false;
        IsWaitingForRetry = false;
        _lastRequestedTime = DateTime.MinValue;
        generation++;
        if (_requestRoutine is { IsRunning: true } routine)
        {
            EngineLog.Debug(LOG_TAG + " Request routine is stopped.");
            StopCoroutine(routine);
        }
        _requestRoutine = null;
        if (_request is { } request)
        {
            request.Dispose();
            _request = null;
        }
    }

    /// <summary>For a client whose request succeeded but whose reply it cannot use: the same request goes out again
    /// after the retry delay (with the count grown by one), instead of at once in a loop.</summary>
    public void RetryAfterDelay()
    {
        if (disposed)
        {
            return;
        }
        AbortRequest();
        _isFinished = false;
        var mine = generation;
        _requestRoutine = StartCoroutine(RetryLater(mine));
    }

    protected override void Update()
    {
        if (_isFinished || string.IsNullOrEmpty(_url))
        {
            return;
        }
        if (_needsRequest && _request is { } request)
        {
            _requestRoutine = StartCoroutine(RequestRoutine(request, generation));
        }
        TimeoutCheck();
        RetryCheck();
    }

    private HttpRequest BuildRequest()
    {
        switch (_method)
        {
            case "GET":
                return HttpRequest.Get(_url);
            case "POST":
                return _postDataType switch
                {
                    PostDataType.None => HttpRequest.Post(_url),
                    PostDataType.Form => HttpRequest.PostForm(_url, _postFormData ?? []),
                    PostDataType.Text => HttpRequest.Post(_url, _postBytes ?? [], "text/plain"),
                    PostDataType.Json => HttpRequest.Post(_url, _postBytes ?? [], "application/json"),
                    PostDataType.Binary => HttpRequest.Post(_url, _postBytes ?? [], "application/octet-stream"),
                    _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "{0} {1}.{2} は実装していません。", LOG_TAG, _method, _postDataType)),
                };
            default:
                throw new InvalidOperationException(LOG_TAG + " " + _method + " は実装していません。");
        }
    }

    private IEnumerator RequestRoutine(HttpRequest request, int mine)
    {
        EngineLog.Debug(LOG_TAG + " Send request. method: " + _method + ", url: " + LogMask.Url(_url));
        _runningTime = 0f;
        _needsRequest = false;
        _lastRequestedTime = DateTime.Now;
        request.Send();
        yield return request;
        if (mine != generation)
        {
            yield break;
        }
        _runningTime = -1f;
        switch (request.Result)
        {
            case RequestResult.Success:
                EngineLog.Debug(string.Format(CultureInfo.InvariantCulture, "{0} Request is done. ResponseCode: {1}, Data: {2}", LOG_TAG, request.ResponseCode, LogMask.Body(request.Text)));
                _retryCount = 0;
                _isFinished = true;
                SuccessHandler?.Invoke(request.Text, request.Data);
                // A handler that prepared a new request keeps the body it set for it.
                if (mine == generation)
                {
                    ClearPostData();
                }
                break;
            case RequestResult.ConnectionError or RequestResult.ProtocolError or RequestResult.DataProcessingError:
                EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "{0} Request is error. ResponseCode: {1}, Error: {2}", LOG_TAG, request.ResponseCode, request.Error));
                yield return AfterFailure(request.Result, request.ResponseCode, mine);
                break;
            default:
                throw new InvalidOperationException(LOG_TAG + " unexpected request result " + request.Result + ".");
        }
    }

    /// <summary>Tells the handlers; unless they stopped or restarted the component, waits the retry delay and marks
    /// the retry due (retry on), or finishes (retry off).</summary>
    private IEnumerator AfterFailure(RequestResult result, long code, int mine)
    {
        ErrorHandler?.Invoke(result, code, _retryCount);
        if (mine != generation || disposed)
        {
            yield break;
        }
        if (!_enableRetry)
        {
            _isFinished = true;
            _retryCount = 0;
            ClearPostData();
            EngineLog.Debug(LOG_TAG + " Finished. Retry is disabled.");
            yield break;
        }
        yield return RetryLater(mine);
    }

    private IEnumerator RetryLater(int mine)
    {
        EngineLog.Debug(string.Format(CultureInfo.InvariantCulture, "{0} Retry waiting... {1}sec", LOG_TAG, RetryDelaySec));
        IsWaitingForRetry = true;
        yield return _retryWait;
        if (mine != generation)
        {
            yield break;
        }
        IsWaitingForRetry = false;
        _needsRetry = true;
        _retryCount++;
    }

    /// <summary>The own time-out counts scaled time, so it stands still while the game is paused by a time scale
    /// of 0; only the HTTP client's real-time time-out can end a request then.</summary>
    private void TimeoutCheck()
    {
        if (_runningTime <= -1f || _timeoutSec <= 0)
        {
            return;
        }
        _runningTime += Time.DeltaTime;
        if (_runningTime < _timeoutSec)
        {
            return;
        }
        EngineLog.Debug(LOG_TAG + " Request Timeout.");
        if (!_enableRetry)
        {
            AbortRequest();
            ErrorHandler?.Invoke(RequestResult.ConnectionError, -1, _retryCount);
            return;
        }
        // The request ends as a connection failure: reported, then retried after the delay like any other.
        if (_requestRoutine is { } routine)
        {
            StopCoroutine(routine);
        }
        _runningTime = -1f;
        _request?.Abort();
        generation++;
        _requestRoutine = StartCoroutine(AfterFailure(RequestResult.ConnectionError, -1, generation));
    }

    private void RetryCheck()
    {
        if (!_needsRetry)
        {
            return;
        }
        _needsRetry = false;
        EngineLog.Debug(LOG_TAG + " Request retry. retry: " + _retryCount);
        ResetRequest();
    }
}
