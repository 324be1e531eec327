using System.Text;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Timing;
using Kurunoki.Engine.World;

namespace Kurunoki.Engine.Networking;

/// <summary>One HTTP GET or POST over the engine's shared client. It is sent once; its outcome is handed to
/// the game thread through the world's synchronisation context and published there, in the posted-callback
/// phase of a frame: <see cref="IsDone"/> turns true, then <see cref="Completed"/> is raised. A routine can
/// also yield the request itself and goes on once it is done. Any scheme policy is the caller's.</summary>
public sealed partial class HttpRequest : ICustomWait, IDisposable
{
    /// <summary>The largest body kept; a longer answer ends as a data processing error.</summary>
    public const long DefaultMaxResponseBytes = 64L << 20;

    private const int Idle = 0;
    private const int Sending = 1;
    private const int Answered = 2;
    private const int Done = 3;
    private const int Aborted = 4;

    private readonly List<KeyValuePair<string, string>> headers = [];
    private byte[]? body;
    private string? contentType;
    private KeyValuePair<string, string>[]? formFields;
    private GameThreadContext? context;
    private CancellationTokenSource? cancel;
    private int state;
    private byte[] data = [];
    private string? text;
    private Outcome staged;

    public HttpRequest(string method, string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        Method = method switch
        {
            "GET" or "POST" => method,
            _ => throw new ArgumentException($"Only GET and POST are supported, not \"{method}\".", nameof(method)),
        };
        Url = url;
    }

    /// <summary>Raised once on the game thread when the request ends; never after <see cref="Abort"/> or
    /// <see cref="Dispose"/>.</summary>
    public event Action<HttpRequest>? Completed;

    public string Method { get; }

    public string Url { get; }

    /// <summary>Real time from the send until the request counts as a connection error; zero or infinite: none.</summary>
    public TimeSpan Timeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>True once the outcome is published (on the game thread), and after an abort.</summary>
    public bool IsDone => Volatile.Read(ref state) >= Done;

    public bool IsAborted => Volatile.Read(ref state) == Aborted;

    public RequestResult Result { get; private set; } = RequestResult.InProgress;

    /// <summary>The HTTP status; 0 while there is none (no answer yet, a connection error, an abort).</summary>
    public long ResponseCode { get; private set; }

    /// <summary>Why the request failed; none on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The response body, also for error statuses; empty until done. Shared, not copied: do not change it.</summary>
    public byte[] Data => data;

    /// <summary>The body as UTF-8 text (a leading byte-order mark dropped), decoded on first use.</summary>
    public string Text => text ??= Decode(data);

    /// <summary>The answer came back, whether or not it is published yet.</summary>
    internal bool HasAnswer => Volatile.Read(ref state) >= Answered;

    bool ICustomWait.KeepWaiting => !IsDone;

    public static HttpRequest Get(string url) => new("GET", url);

    /// <summary>A POST with no body and no content type.</summary>
    public static HttpRequest Post(string url) => new("POST", url);

    public static HttpRequest Post(string url, byte[] body, string? contentType)
    {
        var request = new HttpRequest("POST", url);
        request.SetBody(body, contentType);
        return request;
    }

    /// <summary>A form POST: the fields form-encoded as application/x-www-form-urlencoded.</summary>
    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var request = new HttpRequest("POST", url);
        request.SetFormBody(fields);
        return request;
    }

    /// <summary>A raw body; the content type is sent when given.</summary>
    public void SetBody(byte[] bytes, string? type)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        EnsureUnsent();
        body = bytes;
        contentType = type;
        formFields = null;
    }

    public void SetFormBody(IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        EnsureUnsent();
        formFields = [.. fields];
        body = null;
        contentType = null;
    }

    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        EnsureUnsent();
        if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
        {
            contentType = value;
            return;
        }
        headers.Add(new(name, value));
    }

    /// <summary>Sends the request and returns at once; the transfer runs on pool threads.</summary>
    public HttpRequest Send()
    {
        if (Interlocked.CompareExchange(ref state, Sending, Idle) != Idle)
        {
            throw new InvalidOperationException("An HTTP request is sent once; make a new one to send again.");
        }
        context = SynchronizationContext.Current as GameThreadContext ?? (EngineWorld.HasCurrent ? EngineWorld.Current.Context : null);
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning("[HttpRequest] not an http or https address: " + Url);
            Answer(new Outcome(RequestResult.ConnectionError, 0, [], "Not an http or https address"));
            return this;
        }
        cancel = new CancellationTokenSource();
        if (Timeout > TimeSpan.Zero && Timeout != System.Threading.Timeout.InfiniteTimeSpan)
        {
            cancel.CancelAfter(Timeout);
        }
        _ = TransferAsync(uri, cancel);
        return this;
    }

    /// <summary>Stops the request: it is done at once as a connection error, and <see cref="Completed"/>
    /// is not raised. Nothing happens once the request is done.</summary>
    public void Abort()
    {
        while (true)
        {
            var current = Volatile.Read(ref state);
            if (current >= Done)
            {
                return;
            }
            if (Interlocked.CompareExchange(ref state, Aborted, current) == current)
            {
                break;
            }
        }
        Result = RequestResult.ConnectionError;
        ResponseCode = 0;
        Error = "Request aborted";
        data = [];
        text = null;
        try
        {
            cancel?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The transfer had already ended.
        }
    }

    /// <summary>Aborts a request under way and drops the handlers.</summary>
    public void Dispose()
    {
        Abort();
        Completed = null;
    }

    private void EnsureUnsent()
    {
        if (Volatile.Read(ref state) != Idle)
        {
            throw new InvalidOperationException("The request was sent already; its body and headers are fixed.");
        }
    }

    /// <summary>Called once by the transfer with its outcome; the game thread publishes it.</summary>
    private void Answer(Outcome outcome)
    {
        staged = outcome;
        if (Interlocked.CompareExchange(ref state, Answered, Sending) != Sending)
        {
            return;
        }
        if (context is { } gameThread)
        {
            gameThread.Post(static s => ((HttpRequest)s!).Publish(), this);
        }
        else
        {
            Publish();
        }
    }

    private void Publish()
    {
        if (Volatile.Read(ref state) != Answered)
        {
            return;
        }
        Result = staged.Result;
        ResponseCode = staged.Code;
        data = staged.Data;
        Error = staged.Error;
        staged = default;
        if (Interlocked.CompareExchange(ref state, Done, Answered) != Answered)
        {
            return;
        }
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "A handler of the HTTP request to " + Url + " failed");
        }
    }

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }
        return Encoding.UTF8.GetString(span);
    }

    private readonly record struct Outcome(RequestResult Result, long Code, byte[] Data, string? Error);
}
