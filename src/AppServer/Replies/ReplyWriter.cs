/*
 * Sends complete replies for the other reply classes: Text encodes to UTF-8 and passes on to
 * Bytes, which sets status, type and length and then writes the body.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Kurunoki.AppServer.Replies;

/// <summary>Writes a whole reply with its length, so clients never see a chunked body.</summary>
internal static class ReplyWriter
{
    public const string PlainText = "text/plain; charset=utf-8";
    public const string Json = "application/json; charset=utf-8";
    public const string Html = "text/html; charset=utf-8";

    public static Task Text(HttpContext context, string text, string contentType = PlainText, int status = StatusCodes.Status200OK) =>
        Bytes(context, Encoding.UTF8.GetBytes(text), contentType, status);

    /// <summary>
    /// A null contentType leaves the header unset.
    /// </summary>
    public static async Task Bytes(HttpContext context, byte[] body, string? contentType, int status = StatusCodes.Status200OK)
    {
        var response = context.Response;
        response.StatusCode = status;
        if (contentType is not null)
        {
            response.ContentType = contentType;
        }
        // Counts bytes, not characters, and must be set before the write, since headers are fixed
        // once the body starts.
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, context.RequestAborted);
    }

    /// <summary>
    /// The location goes into the header as given, so callers must escape the values they put in
    /// it.
    /// </summary>
    public static Task Redirect(HttpContext context, string location)
    {
        context.Response.StatusCode = StatusCodes.Status302Found;
        context.Response.Headers.Location = location;
        context.Response.ContentLength = 0;
        return Task.CompletedTask;
    }
}
