namespace Kurunoki.AppServer;

/// <summary>How an endpoint answers.</summary>
public enum ReplyFaultKind
{
    /// <summary>The endpoint's well-formed reply.</summary>
    Normal,

    /// <summary>An HTTP error status with a short text body.</summary>
    Status,

    /// <summary>Status 200 with bytes that are no reply format at all.</summary>
    Garbage,

    /// <summary>Status 200 with an empty body.</summary>
    Empty,

    /// <summary>The normal reply after a delay.</summary>
    Slow,

    /// <summary>No answer until the client gives up or the server stops.</summary>
    Hang,

    /// <summary>The connection is reset before any answer.</summary>
    Drop,

    /// <summary>Headers promise a longer body than is sent before the connection is reset.</summary>
    Truncated,

    /// <summary>A given status, body and content type.</summary>
    Text,
}
