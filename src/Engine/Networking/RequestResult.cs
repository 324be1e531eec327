namespace Kurunoki.Engine.Networking;

/// <summary>How an HTTP request ended. Values 2 to 4 are failures.</summary>
public enum RequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No answer: the connection failed, the time-out passed or the request was aborted.</summary>
    ConnectionError = 2,

    /// <summary>An answer with a status of 400 or more.</summary>
    ProtocolError = 3,

    /// <summary>An answer whose body could not be read.</summary>
    DataProcessingError = 4,
}
