using System.Text;

namespace Kurunoki.AppServer;

/// <summary>An answer to put on an endpoint in place of its normal reply, for a number of requests or until
/// it is changed. Immutable; build one with the static members.</summary>
public sealed class ReplyFault
{
    private const string PlainText = "text/plain; charset=utf-8";

    private ReplyFault(ReplyFaultKind kind, int statusCode = 200, TimeSpan delay = default, byte[]? body = null,
        string? contentType = null, int? uses = null)
    {
        Kind = kind;
        StatusCode = statusCode;
        Delay = delay;
        Body = body ?? [];
        ContentType = contentType;
        Uses = uses;
    }

    public static ReplyFault Normal { get; } = new(ReplyFaultKind.Normal);

    /// <summary>Not JSON, no key=value pair, invalid UTF-8 and a NUL: unreadable for every reader.</summary>
    public static ReplyFault Garbage { get; } = new(ReplyFaultKind.Garbage, body:
        [0xC3, 0x28, 0x00, .. "{\"result\":<<garbage"u8, 0xFF, 0xFE, .. "&&"u8], contentType: PlainText);

    public static ReplyFault Empty { get; } = new(ReplyFaultKind.Empty, contentType: PlainText);

    public static ReplyFault Hang { get; } = new(ReplyFaultKind.Hang);

    public static ReplyFault Drop { get; } = new(ReplyFaultKind.Drop);

    public static ReplyFault Truncated { get; } = new(ReplyFaultKind.Truncated, body: "result=OK1&ti"u8.ToArray(), contentType: PlainText);

    public ReplyFaultKind Kind { get; }

    public int StatusCode { get; }

    /// <summary>The wait before a slow reply.</summary>
    public TimeSpan Delay { get; }

    public byte[] Body { get; }

    public string? ContentType { get; }

    /// <summary>How many requests get this answer before the endpoint answers normally again; none: until changed.</summary>
    public int? Uses { get; }

    public static ReplyFault Status(int statusCode)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(statusCode, 100);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(statusCode, 599);
        return new(ReplyFaultKind.Status, statusCode, body: Encoding.UTF8.GetBytes("HTTP " + statusCode), contentType: PlainText);
    }

    public static ReplyFault Slow(TimeSpan delay)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(delay, TimeSpan.Zero);
        return new(ReplyFaultKind.Slow, delay: delay);
    }

    public static ReplyFault Text(string body, int statusCode = 200, string contentType = PlainText)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentOutOfRangeException.ThrowIfLessThan(statusCode, 100);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(statusCode, 599);
        return new(ReplyFaultKind.Text, statusCode, body: Encoding.UTF8.GetBytes(body), contentType: contentType);
    }

    /// <summary>The same answer for the next <paramref name="count"/> requests only.</summary>
    public ReplyFault Times(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        return new(Kind, StatusCode, Delay, Body, ContentType, count);
    }

    public override string ToString() => Kind switch
    {
        ReplyFaultKind.Status or ReplyFaultKind.Text => Kind + " " + StatusCode,
        ReplyFaultKind.Slow => Kind + " " + Delay.TotalSeconds + " s",
        _ => Kind.ToString(),
    } + (Uses is { } n ? " x" + n : "");
}
