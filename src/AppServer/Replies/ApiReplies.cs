/*
 * Builds the field lists of the launch, time and debug replies and hands them to Write, which
 * picks the JSON or the pair form from the settings as it replies. Both forms walk the same list,
 * so the field order is the same. Values must be strings or longs, and strings must be free of "&"
 * and "=", because the pair form does no escaping. Requests share the counter behind issued ids,
 * hence the interlocked increment.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kurunoki.AppServer.Replies;

/// <summary>The numbered APIs: app launch, server time and debug data, answered "OK1" as JSON or as pairs.</summary>
internal sealed class ApiReplies(AppServerSettings settings)
{
    private const int MaxUserIdLength = 64;
    private int issuedUserIds;

    public Task AppLaunch(HttpContext context)
    {
        // A missing parameter becomes an empty string, and two values a and b become "a,b";
        // neither passes IsPlainId, so a new id is issued, the first being ml00000001.
        var userId = context.Request.Query["ml_user_id"].ToString();
        if (!IsPlainId(userId))
        {
            // A new player, or an id we would not dare echo into a reply: issue a fresh one.
            userId = "ml" + Interlocked.Increment(ref issuedUserIds).ToString("D8", CultureInfo.InvariantCulture);
        }
        return Write(context,
            ("result", "OK1"),
            ("ml_user_id", userId),
            ("time", UnixTime()),
            ("send_debug", settings.SendDebug ? 1L : 0L));
    }

    public Task GetTime(HttpContext context) => Write(context, ("result", "OK1"), ("time", UnixTime()));

    public Task SendDebugData(HttpContext context) => Write(context, ("result", "OK1"));

    private long UnixTime() => settings.Clock().ToUnixTimeSeconds();

    /// <summary>Ids made of letters, digits, "-" and "_" only: safe in JSON and in pairs alike.</summary>
    private static bool IsPlainId(string id) =>
        id.Length is > 0 and <= MaxUserIdLength && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private Task Write(HttpContext context, params (string Key, object Value)[] fields) =>
        settings.ApiReplyForm == ReplyForm.Pairs
            ? ReplyWriter.Text(context, Pairs(fields))
            : ReplyWriter.Bytes(context, JsonObject(fields), ReplyWriter.Json);

    private static string Pairs((string Key, object Value)[] fields)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in fields)
        {
            if (text.Length > 0)
            {
                text.Append('&');
            }
            text.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    private static byte[] JsonObject((string Key, object Value)[] fields)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        // The writer must be disposed before the buffer is read, as disposal flushes its last
        // bytes.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in fields)
            {
                // Anything but a long is cast to string, so an int would throw; that is why
                // send_debug is written as 1L or 0L.
                if (value is long number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, (string)value);
                }
            }
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
