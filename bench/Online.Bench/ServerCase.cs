namespace Kurunoki.Online.Bench;

/// <summary>How the outside servers behave during one run.</summary>
internal enum ServerCase
{
    /// <summary>The local app server answers every request normally.</summary>
    Answering,

    /// <summary>The local app server takes every request and never answers.</summary>
    Hanging,

    /// <summary>The local app server answers every request with unreadable bytes.</summary>
    Garbage,

    /// <summary>Every host is a loopback port nothing listens on: each connection is refused.</summary>
    Stopped,
}
