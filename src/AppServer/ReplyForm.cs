namespace Kurunoki.AppServer;

/// <summary>How the numbered app-server APIs write their replies; the client reads both.</summary>
public enum ReplyForm
{
    /// <summary>A JSON object.</summary>
    Json,

    /// <summary>key=value pairs joined by "&amp;".</summary>
    Pairs,
}
