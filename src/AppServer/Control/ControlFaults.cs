/*
 * Turns a query into a ReplyFault and stores it in the ReplyControl, either as the default or on
 * one endpoint. All values are checked before anything is stored, so a query that is refused
 * leaves the earlier faults in place. The return value is null on success and the reason
 * otherwise, which ControlEndpoints sends back with status 400.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Kurunoki.AppServer.Control;

/// <summary>Reads a fault from the control endpoint's query and puts it on an endpoint.</summary>
internal static class ControlFaults
{
    /// <summary>Applies the fault; the reason when the query does not describe one.</summary>
    public static string? Apply(IQueryCollection query, ReplyControl replies)
    {
        var target = query["endpoint"].ToString();
        var isDefault = string.Equals(target, "default", StringComparison.OrdinalIgnoreCase);
        AppServerEndpoint endpoint = default;
        // TryParse also accepts numbers, so "99" would pass as an endpoint without the IsDefined
        // check. A missing key fails the parse and is reported as unknown.
        if (!isDefault && (!Enum.TryParse(target, ignoreCase: true, out endpoint) || !Enum.IsDefined(endpoint)))
        {
            return $"unknown endpoint \"{target}\"";
        }
        if (!Enum.TryParse<ReplyFaultKind>(query["kind"].ToString(), ignoreCase: true, out var kind) || !Enum.IsDefined(kind))
        {
            return $"unknown kind \"{query["kind"]}\"";
        }
        if (!TryInt(query, "status", 500, 100, 599, out var status)
            || !TryInt(query, "delay_ms", 0, 0, int.MaxValue, out var delayMs)
            || !TryInt(query, "times", 0, 0, int.MaxValue, out var times))
        {
            return "status, delay_ms and times must be whole numbers in range (status 100 to 599)";
        }
        // Only Slow uses delay_ms, and a missing one means 0. Text is the catch-all arm: its
        // status is 200 unless the query gives one, as the fallback of 500 is meant for Status.
        var fault = kind switch
        {
            ReplyFaultKind.Normal => ReplyFault.Normal,
            ReplyFaultKind.Status => ReplyFault.Status(status),
            ReplyFaultKind.Garbage => ReplyFault.Garbage,
            ReplyFaultKind.Empty => ReplyFault.Empty,
            ReplyFaultKind.Slow => ReplyFault.Slow(TimeSpan.FromMilliseconds(delayMs)),
            ReplyFaultKind.Hang => ReplyFault.Hang,
            ReplyFaultKind.Drop => ReplyFault.Drop,
            ReplyFaultKind.Truncated => ReplyFault.Truncated,
            _ => ReplyFault.Text(query["body"].ToString(), query.ContainsKey("status") ? status : 200),
        };
        if (times > 0)
        {
            fault = fault.Times(times);
        }
        if (isDefault)
        {
            replies.SetDefault(fault);
        }
        else if (kind == ReplyFaultKind.Normal && times == 0)
        {
            replies.Clear(endpoint);
        }
        else
        {
            replies.Set(endpoint, fault);
        }
        return null;
    }

    /// <summary>
    /// A missing key succeeds with the fallback. NumberStyles.None allows digits only, so "-1",
    /// "+5" and " 5" fail, as does a number too large for an int. The value is meaningful only when
    /// the result is true.
    /// </summary>
    private static bool TryInt(IQueryCollection query, string key, int fallback, int min, int max, out int value)
    {
        value = fallback;
        if (!query.TryGetValue(key, out var text))
        {
            return true;
        }
        return int.TryParse(text.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
    }
}
