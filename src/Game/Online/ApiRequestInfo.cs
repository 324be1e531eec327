namespace Kurunoki.Game.Online;

/// <summary>One request as an error report shows it: when it was sent, how, where, and what came back.</summary>
public sealed class ApiRequestInfo
{
    public ApiRequestInfo(DateTime dateTime, string? method, string? url, long responseCode, string? responseData)
    {
        DateTime = dateTime;
        Method = method;
        Url = url;
        ResponseCode = responseCode;
        ResponseData = responseData;
    }

    /// <summary>The record of no request: the minimum date-time, no method, no address, code -1, no data.</summary>
    public static ApiRequestInfo None() => new(DateTime.MinValue, null, null, -1, null);

    public DateTime DateTime { get; set; }

    public string? Method { get; set; }

    public string? Url { get; set; }

    public long ResponseCode { get; set; }

    public string? ResponseData { get; set; }
}
