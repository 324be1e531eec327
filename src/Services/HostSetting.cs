using System.Globalization;
using Kurunoki.Game.Services;

namespace Kurunoki.Services;

/// <summary>Reads one host setting. The scheme is not the setting's to choose: outside hosts are spoken to over
/// https and loopback hosts over plain http, so a plain-http outside host is refused rather than quietly upgraded,
/// and a written scheme is only accepted where it agrees.</summary>
public static class HostSetting
{
    private static readonly char[] NotInAHost = ['/', '?', '#', '@', '\\', ' ', '\t', '\r', '\n'];

    /// <summary>Reads "host", "host:port", "[v6]:port", optionally after "https://" (or "http://" for a loopback
    /// host) and before one "/"; gives host[:port] in lower case.</summary>
    public static bool TryParseHost(string text, out string host, out string problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        host = "";
        var rest = text.Trim();
        string? scheme = null;
        var separator = rest.IndexOf("://", StringComparison.Ordinal);
        if (separator >= 0)
        {
            scheme = rest[..separator].ToLowerInvariant();
            rest = rest[(separator + 3)..];
            if (scheme is not ("http" or "https"))
            {
                problem = "the scheme \"" + scheme + "\" is neither https nor http";
                return false;
            }
        }
        if (rest.EndsWith('/'))
        {
            rest = rest[..^1];
        }
        if (rest.Length == 0 || rest.IndexOfAny(NotInAHost) >= 0)
        {
            problem = "it is not written as host or host:port";
            return false;
        }
        if (!TrySplit(rest, out var name, out var port, out problem))
        {
            return false;
        }
        host = name.ToLowerInvariant() + (port is { } p ? ":" + p.ToString(CultureInfo.InvariantCulture) : "");
        if (scheme == "http" && !OutsideHosts.IsLoopback(host))
        {
            problem = "plain http is spoken only to loopback hosts; an outside host is reached over https";
            host = "";
            return false;
        }
        problem = "";
        return true;
    }

    /// <summary>Reads a whole page address: https, or http on a loopback host, with no user part.</summary>
    public static bool TryParsePage(string text, out string url, out string problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        url = "";
        var trimmed = text.Trim();
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http") || uri.UserInfo.Length > 0)
        {
            problem = "it is not an https address";
            return false;
        }
        if (uri.Scheme == "http" && !uri.IsLoopback)
        {
            problem = "plain http is spoken only to loopback hosts; an outside page is opened over https";
            return false;
        }
        url = trimmed;
        problem = "";
        return true;
    }

    /// <summary>Reads a script's file name: letters, digits, '.', '-' and '_', not only dots.</summary>
    public static bool TryParseFileName(string text, out string file, out string problem)
    {
        ArgumentNullException.ThrowIfNull(text);
        file = text.Trim();
        if (file.Length == 0 || file.Trim('.').Length == 0 || !file.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))
        {
            file = "";
            problem = "a file name of letters, digits, '.', '-' and '_' is expected";
            return false;
        }
        problem = "";
        return true;
    }

    private static bool TrySplit(string text, out string name, out int? port, out string problem)
    {
        port = null;
        string? portText = null;
        if (text.StartsWith('['))
        {
            var close = text.IndexOf(']');
            name = close < 0 ? text : text[..(close + 1)];
            var after = close < 0 ? "" : text[(close + 1)..];
            if (close < 0 || (after.Length > 0 && after[0] != ':'))
            {
                problem = "its bracketed address is not closed before the port";
                return false;
            }
            portText = after.Length > 0 ? after[1..] : null;
        }
        else
        {
            var colon = text.IndexOf(':');
            if (colon >= 0 && text.IndexOf(':', colon + 1) >= 0)
            {
                name = text;
                problem = "an IPv6 address is written in brackets";
                return false;
            }
            name = colon < 0 ? text : text[..colon];
            portText = colon < 0 ? null : text[(colon + 1)..];
        }
        if (portText is not null)
        {
            if (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number is < 1 or > 65535)
            {
                problem = "\"" + portText + "\" is not a port (1 to 65535)";
                return false;
            }
            port = number;
        }
        if (Uri.CheckHostName(name.Trim('[', ']')) == UriHostNameType.Unknown)
        {
            problem = "\"" + name + "\" is not a host name";
            return false;
        }
        problem = "";
        return true;
    }
}
