using System.Collections;
using Kurunoki.Engine.Networking;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Timing;

namespace Kurunoki.Game.Online;

/// <summary>A plain GET with a limit in real time, for a caller that runs <see cref="Request"/> and reads the flags
/// afterwards. One component serves one request: the flags are only ever set.</summary>
public sealed class TimeOutManager : Behaviour
{
    private HttpRequest? running;

    /// <summary>The limit in seconds of real time, whatever the time scale.</summary>
    public float timeOut { get; set; } = 10f;

    /// <summary>The finished request, for its status and body; none until the routine has ended.</summary>
    public HttpRequest? result { get; private set; }

    public bool isTimeOut { get; private set; }

    public bool isError { get; private set; }

    /// <summary>Ends when the request is done or the limit has passed. A request still out at the limit is
    /// stopped, since nothing reads its answer.</summary>
    public IEnumerator Request(string url)
    {
        var request = HttpRequest.Get(url);
        running = request;
        request.Send();
        var end = Time.RealtimeSinceStartup + timeOut;
        while (!request.IsDone && Time.RealtimeSinceStartup < end)
        {
            yield return null;
        }
        if (request.Result != RequestResult.Success)
        {
            isError = true;
        }
        isTimeOut = !request.IsDone;
        result = request;
        running = null;
        if (isTimeOut)
        {
            request.Abort();
        }
    }

    protected override void OnDestroy()
    {
        running?.Dispose();
        running = null;
    }
}
