using Kurunoki.AppServer.Replies;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Kurunoki.AppServer;

/// <summary>Runs before every reply: records the request as it arrived, then answers as the endpoint's
/// current fault says (the normal reply, or an error, garbage, nothing, late or never).</summary>
internal sealed class RequestRecorder(RequestLog log, ReplyControl control, CancellationToken serverStopping)
{
    /// <summary>How much more a truncated reply promises than it sends.</summary>
    private const int MissingBytes = 64;

    private static readonly TimeSpan TruncationPause = TimeSpan.FromMilliseconds(200);

    public async Task Invoke(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path.StartsWithSegments(EndpointPaths.ControlPrefix, StringComparison.Ordinal))
        {
            await next(context);
            return;
        }
        var endpoint = context.GetEndpoint()?.Metadata.GetMetadata<EndpointTag>()?.Endpoint;
        byte[] body;
        try
        {
            body = await ReadBody(context.Request);
        }
        catch (BadHttpRequestException e)
        {
            Record(context, [], endpoint);
            await ReplyWriter.Text(context, e.Message, status: e.StatusCode);
            return;
        }
        Record(context, body, endpoint);
        var fault = endpoint is { } known ? control.Take(known) : ReplyFault.Normal;
        await Answer(context, next, fault);
    }

    private void Record(HttpContext context, byte[] body, AppServerEndpoint? endpoint)
    {
        var request = context.Request;
        // The raw target keeps the escapes exactly as the client wrote them.
        var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? (request.Path + request.QueryString);
        var question = target.IndexOf('?', StringComparison.Ordinal);
        var path = question < 0 ? target : target[..question];
        var query = question < 0 ? "" : target[(question + 1)..];
        var headers = new Dictionary<string, string>(request.Headers.Count, StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
        {
            headers[name] = values.ToString();
        }
        log.Add(DateTimeOffset.UtcNow, request.Method, path, query, request.ContentType, request.ContentLength, headers, body, endpoint);
    }

    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        if (request.ContentLength == 0)
        {
            return [];
        }
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer, request.HttpContext.RequestAborted);
        return buffer.ToArray();
    }

    private async Task Answer(HttpContext context, RequestDelegate next, ReplyFault fault)
    {
        switch (fault.Kind)
        {
            case ReplyFaultKind.Normal:
                await next(context);
                break;
            case ReplyFaultKind.Slow:
                if (await Wait(context, fault.Delay))
                {
                    await next(context);
                }
                break;
            case ReplyFaultKind.Hang:
                await Wait(context, Timeout.InfiniteTimeSpan);
                break;
            case ReplyFaultKind.Drop:
                context.Abort();
                break;
            case ReplyFaultKind.Truncated:
                context.Response.ContentType = fault.ContentType;
                context.Response.ContentLength = fault.Body.Length + MissingBytes;
                await context.Response.Body.WriteAsync(fault.Body, context.RequestAborted);
                await context.Response.Body.FlushAsync(context.RequestAborted);
                // A reset that overtakes the sent bytes would look like no answer at all; give the client
                // time to read the headers first.
                await Wait(context, TruncationPause);
                context.Abort();
                break;
            default:
                await ReplyWriter.Bytes(context, fault.Body, fault.ContentType, fault.StatusCode);
                break;
        }
    }

    /// <summary>Waits until the delay has passed (true), or until the client gave up or the server is
    /// stopping (false; the connection is then reset).</summary>
    private async Task<bool> Wait(HttpContext context, TimeSpan delay)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, serverStopping);
        try
        {
            await Task.Delay(delay, either.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            context.Abort();
            return false;
        }
    }
}
