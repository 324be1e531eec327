using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Online;

/// <summary>One running app-server call on the manager's object: its own <see cref="ApiHelper"/> (20 s time-out,
/// retries 3 s apart up to the call's limit), the reply read as JSON or pairs and mapped to an <see cref="ApiResult"/>.</summary>
public sealed partial class ServerAccessRequest : Behaviour
{
    public const string LOG_TAG = "[ServerAccessRequest]:";
    public const int TimeoutSec = 20;
    public const float RetryDelaySec = 3f;

    private ApiHelper? _apiHelper;
    private ServerAccessManager? _manager;
    private bool _isConnecting;
    private string _method = "GET";
    private string _url = "";
    private string? postText;
    private IReadOnlyDictionary<string, string>? postForm;
    private byte[]? postBinary;

    public Api Api { get; private set; }

    public ApiResult ApiResult { get; private set; }

    /// <summary>The bytes of the last reply.</summary>
    public byte[]? ResponseRaw { get; private set; }

    /// <summary>The last reply as keys and values: texts, and from JSON also numbers (long or double), booleans or none.</summary>
    public IReadOnlyDictionary<string, object?>? ApiResponse { get; private set; }

    public Action<ApiResult>? SuccessCallback { get; private set; }

    public Action<ApiResult, ApiRequestInfo>? FailedCallback { get; private set; }

    public bool UseErrorPop { get; private set; }

    public bool UseConnecting { get; set; }

    public uint AutoRetryLimit { get; private set; }

    /// <summary>A request of this call is out (sent or waiting for its retry).</summary>
    public bool IsConnecting => _isConnecting;

    public ApiHelper? Helper => _apiHelper;

    /// <summary>The address the call sends to, the same for every retry.</summary>
    public string Url => _url;

    /// <summary>Starts the call.</summary>
    public void Request(
        ServerAccessManager manager,
        Api api,
        Action<ApiResult>? successCallback,
        Action<ApiResult, ApiRequestInfo>? failedCallback,
        string method,
        string url,
        uint autoRetryLimit,
        string? text,
        IReadOnlyDictionary<string, string>? form,
        byte[]? binary,
        bool useErrorPop)
    {
        ResponseRaw = null;
        _manager = manager;
        Api = api;
        SuccessCallback = successCallback;
        FailedCallback = failedCallback;
        _method = method;
        _url = url;
        AutoRetryLimit = autoRetryLimit;
        postText = text;
        postForm = form;
        postBinary = binary;
        UseErrorPop = useErrorPop;
        _isConnecting = true;
        _apiHelper = GameObject.AddComponent<ApiHelper>();
        _apiHelper.SuccessHandler += OnApiSuccessCallback;
        _apiHelper.ErrorHandler += OnApiErrorCallback;
        _apiHelper.SetLogTag("ServerAccessManager");
        _apiHelper.SetUrl(url, method, true, TimeoutSec, RetryDelaySec);
        Send();
    }

    /// <summary>Sends the call again (from the error pop-up) with the same address and body.</summary>
    public void Retry()
    {
        EngineLog.Debug(string.Format(CultureInfo.InvariantCulture, "{0} Retry() @ Api: {1}", LOG_TAG, Api));
        if (_isConnecting)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "実行中の API と同じものをリトライしようとした。Api: {0}", Api));
        }
        _isConnecting = true;
        Send();
    }

    /// <summary>The current or last request with the host masked; the empty record once the helper was aborted.</summary>
    public ApiRequestInfo GetLastRequestInfo() => _apiHelper.IsAlive() ? _apiHelper.GetLastRequestInfo(true) : ApiRequestInfo.None();

    protected override void OnDestroy()
    {
        if (_apiHelper.IsAlive())
        {
            _apiHelper.Dispose();
            Destroy(_apiHelper);
        }
        _apiHelper = null;
        ResponseRaw = null;
        ApiResponse = null;
        SuccessCallback = null;
        FailedCallback = null;
    }

    /// <summary>A POST takes the first body given: text, else form fields, else bytes. The body is set for every send,
    /// since the helper drops it after a success.</summary>
    private void Send()
    {
        if (_apiHelper is not { } helper)
        {
            return;
        }
        if (_method == "POST")
        {
            if (postText is not null)
            {
                helper.SetPostText(postText);
            }
            else if (postForm is not null)
            {
                helper.SetPostFormData(postForm);
            }
            else if (postBinary is not null)
            {
                helper.SetPostBinary(postBinary);
            }
        }
        helper.SendRequest(true);
    }
}
