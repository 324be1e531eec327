/*
 * Adds HTTP routes under the control prefix that read and change the state of the running server.
 * They work on the same log, reply control and settings objects that AppServerHost exposes, so a
 * change over HTTP and one made in-process have the same effect. Reading the log answers with
 * JSON, while fault and settings requests go through Answer, which turns the result of
 * ControlFaults or ControlSettings into a status. AppServerHost maps these routes only when its
 * controlEndpoint argument is true.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Kurunoki.AppServer.Replies;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Kurunoki.AppServer.Control;

/// <summary>The control endpoint of a server run on its own: read the log, set faults and settings over
/// loopback HTTP, as tests do in-process through <see cref="AppServerHost"/>.</summary>
internal static class ControlEndpoints
{
    /// <summary>
    /// Map uses this as a format string and puts the endpoint names in at {0}, so a literal brace
    /// added to the text would have to be doubled.
    /// </summary>
    public const string Help =
        "GET  /_control/log\n"
        + "POST /_control/clear          (forget the log)\n"
        + "POST /_control/reset          (log, faults and settings back to the start)\n"
        + "POST /_control/fault?endpoint=NAME|default&kind=normal|status|garbage|empty|slow|hang|drop|truncated|text"
        + "[&status=500][&delay_ms=2000][&body=TEXT][&times=N]\n"
        + "POST /_control/settings?[reply_form=json|pairs][&send_debug=0|1][&attribution=0|1]\n"
        + "endpoints: " + "{0}\n";

    public static void Map(IEndpointRouteBuilder routes, RequestLog log, ReplyControl replies, AppServerSettings settings)
    {
        var prefix = EndpointPaths.ControlPrefix;
        // Built once while mapping; the names come from the enum, so a new endpoint shows up
        // without an edit here.
        var help = string.Format(CultureInfo.InvariantCulture, Help, string.Join(", ", Enum.GetNames<AppServerEndpoint>()));
        routes.MapGet(prefix, context => ReplyWriter.Text(context, help));
        // Each request serialises a new snapshot of the log.
        routes.MapGet(prefix + "/log", context => ReplyWriter.Bytes(context, LogJson(log.Snapshot()), ReplyWriter.Json));
        routes.MapPost(prefix + "/clear", context =>
        {
            log.Clear();
            return ReplyWriter.Text(context, "OK");
        });
        // Does the same as AppServerHost.Reset. The assets folder survives, because the settings'
        // own Reset leaves it out.
        routes.MapPost(prefix + "/reset", context =>
        {
            log.Clear();
            replies.ClearAll();
            settings.Reset();
            return ReplyWriter.Text(context, "OK");
        });
        // The values are read from the URL's query, even though the method is POST; the request
        // body is not looked at.
        routes.MapPost(prefix + "/fault", context => Answer(context, () => ControlFaults.Apply(context.Request.Query, replies)));
        routes.MapPost(prefix + "/settings", context => Answer(context, () => ControlSettings.Apply(context.Request.Query, settings)));
    }

    /// <summary>"OK" when the change was made, else 400 with the reason.</summary>
    private static Task Answer(HttpContext context, Func<string?> change)
    {
        // Runs before anything is written, because the result decides the status: null means the
        // change was made, any other text is the reason for the 400.
        var error = change();
        return error is null
            ? ReplyWriter.Text(context, "OK")
            : ReplyWriter.Text(context, error + "\n\n" + Help, status: StatusCodes.Status400BadRequest);
    }

    private static byte[] LogJson(IReadOnlyList<ReceivedRequest> records)
    {
        // The relaxed encoder leaves non-ASCII letters and characters such as < and & readable in
        // the log; quotes and backslashes are still escaped.
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so the buffer may be read only after
        // this block; read inside it, the end of the JSON could be missing.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartArray();
            foreach (var r in records)
            {
                json.WriteStartObject();
                json.WriteNumber("sequence", r.Sequence);
                json.WriteString("time", r.Time);
                // A record without an endpoint gets a JSON null here, so the property is present
                // in every entry.
                json.WriteString("endpoint", r.Endpoint?.ToString());
                json.WriteString("method", r.Method);
                json.WriteString("path", r.Path);
                json.WriteString("query", r.Query);
                json.WriteString("contentType", r.ContentType);
                json.WriteString("body", r.BodyText);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
