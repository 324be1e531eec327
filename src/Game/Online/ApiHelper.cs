using System.Text;
using System.Text.Json;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Online;

/// <summary>Runs one HTTP request at a time over the engine's HTTP request and reports how it ended. A client adds
/// one to its object, configures it, subscribes its handlers and sends; the component sends from its per-frame update,
/// keeps a time-out of its own on scaled time and, with retry on, sends a failed request again after a delay of real
/// time, with no limit: each client counts failures in its error handler and stops the component itself. The own
/// time-out counts as a failure like the HTTP client's (reported, then retried after the delay), so a server that
/// accepts connections but never answers reaches the clients' limits too.</summary>
public partial class ApiHelper : Behaviour
{
    public const string DefaultLogTag = "[API]:";
    public const int DefaultTimeoutSec = 10;

    private HttpRequest? _request;
    private WaitForSecondsRealtime? _retryWait;
    private Coroutine? _requestRoutine;
    private string _url = "";
    private string _method = "GET";
    private PostDataType _postDataType;
    private Dictionary<string, string>? _postFormData;
    private byte[]? _postBytes;
    private bool _enableRetry = true;
    private int _timeoutSec = DefaultTimeoutSec;
    private float _runningTime = -1f;
    private bool _needsRequest;
    private bool _needsRetry;
    private int _retryCount;
    private DateTime _lastRequestedTime = DateTime.MinValue;
    private bool _isFinished = true;
    private bool disposed;

    // Raised by every abort and every new preparation: a routine that finds it changed after calling the handlers
    // knows they stopped or restarted the component, and ends.
    private int generation;

    /// <summary>Raised once per successful request with the response body as text and as bytes.</summary>
    public event Action<string, byte[]>? SuccessHandler;

    /// <summary>Raised on each failure: the result, the HTTP status (-1 for the own time-out) and the retry count
    /// (0 for the first failure since the count was reset).</summary>
    public event Action<RequestResult, long, int>? ErrorHandler;

    public string LOG_TAG { get; private set; } = DefaultLogTag;

    public string Url => _url;

    public string Method => _method;

    public PostDataType PostDataType => _postDataType;

    public bool EnableRetry => _enableRetry;

    public int TimeoutSec => _timeoutSec;

    /// <summary>The delay before a retry, in seconds of real time; 0 once disposed.</summary>
    public float RetryDelaySec => _retryWait?.Seconds ?? 0f;

    public int RetryCount => _retryCount;

    /// <summary>No request is under way (nothing prepared, sent or waiting for a retry).</summary>
    public bool IsFinished => _isFinished;

    /// <summary>The failed request's retry delay is running.</summary>
    public bool IsWaitingForRetry { get; private set; }

    public bool IsDisposed => disposed;

    /// <summary>A GET; the same as the five-argument form with "GET".</summary>
    public void SetUrl(string url, bool retry, int timeoutSec, float retryDelaySec) =>
        SetUrl(url, "GET", retry, timeoutSec, retryDelaySec);

    /// <summary>Sets the address, method, retry switch and time-out (whole seconds, for the own time-out and the HTTP
    /// client's; 0 or less: none), makes a new retry delay and resets the retry count. Sends nothing.</summary>
    public void SetUrl(string url, string method, bool retry, int timeoutSec, float retryDelaySec)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(method);
        _timeoutSec = timeoutSec;
        _enableRetry = retry;
        _url = url;
        _method = method;
        _retryWait = new WaitForSecondsRealtime(Math.Max(0f, retryDelaySec));
        _retryCount = 0;
    }

    /// <summary>Replaces the method only; set the address first.</summary>
    public void SetMethod(string method) => _method = method ?? throw new ArgumentNullException(nameof(method));

    public void SetPostText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _postDataType = PostDataType.Text;
        _postBytes = Encoding.UTF8.GetBytes(text);
        _postFormData = null;
    }

    public void SetPostFormData(IReadOnlyDictionary<string, string> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        _postDataType = PostDataType.Form;
        _postFormData = new Dictionary<string, string>(fields);
        _postBytes = null;
    }

    public void SetPostJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        _postDataType = PostDataType.Json;
        _postBytes = Encoding.UTF8.GetBytes(json);
        _postFormData = null;
    }

    /// <summary>The texts written as one JSON object.</summary>
    public void SetPostJson(IReadOnlyDictionary<string, string> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        SetPostJson(JsonSerializer.Serialize(fields, OnlineJson.Default.IReadOnlyDictionaryStringString));
    }

    public void SetPostBinary(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _postDataType = PostDataType.Binary;
        _postBytes = bytes;
        _postFormData = null;
    }

    public void ClearPostData()
    {
        _postDataType = PostDataType.None;
        _postFormData = null;
        _postBytes = null;
    }

    public void SetRetryDelaySec(float seconds) => _retryWait = new WaitForSecondsRealtime(Math.Max(0f, seconds));

    /// <summary>Puts "(" + tag + ")" before the tag's last character, its colon: "[API]:" becomes "[API](tag):".</summary>
    public void SetLogTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        LOG_TAG = LOG_TAG.Length == 0 ? "(" + tag + ")" : LOG_TAG[..^1] + "(" + tag + ")" + LOG_TAG[^1];
    }

    /// <summary>The current or last request for an error report; with <paramref name="maskUrlDomain"/> every
    /// occurrence of the host name in the address is "***". Without a request: <see cref="ApiRequestInfo.None"/>.</summary>
    public ApiRequestInfo GetLastRequestInfo(bool maskUrlDomain)
    {
        if (_request is not { } request)
        {
            return ApiRequestInfo.None();
        }
        var url = request.Url;
        if (maskUrlDomain && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Host.Length > 0)
        {
            url = url.Replace(uri.Host, "***", StringComparison.OrdinalIgnoreCase);
        }
        return new ApiRequestInfo(_lastRequestedTime, request.Method, url, request.ResponseCode, request.IsDone ? request.Text : null);
    }

    /// <summary>Drops both handlers, the body, the retry delay and the routine, and aborts a request in flight; from
    /// then on no event is raised and nothing is sent. Destroying the component does the same.</summary>
    public virtual void Dispose()
    {
        AbortRequest();
        disposed = true;
        SuccessHandler = null;
        ErrorHandler = null;
        ClearPostData();
        _retryWait = null;
    }

    protected override void OnDestroy() => Dispose();
}
