using System.Globalization;
using System.Net;

namespace Kurunoki.AppServer;

/// <summary>Reads a listening address written as host:port. Only loopback hosts are accepted: the server
/// speaks plain HTTP and can be steered through its control endpoint.</summary>
public static class ListenAddress
{
    public static bool TryParse(string? text, out IPEndPoint endPoint, out string error)
    {
        endPoint = new IPEndPoint(IPAddress.Loopback, 0);
        error = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the address is empty; write it as 127.0.0.1:PORT";
            return false;
        }
        // The last colon marks the port, since an IPv6 host has colons of its own: [::1]:5055
        // gives host ::1 once the brackets are trimmed, while [::1] alone ends in a bracket and so
        // counts as having no port.
        var colon = text.LastIndexOf(':');
        if (colon <= 0 || text.EndsWith(']'))
        {
            error = $"\"{text}\" has no port; write it as 127.0.0.1:PORT";
            return false;
        }
        var hostText = text[..colon].Trim('[', ']');
        // NumberStyles.None takes bare digits, so a sign or a space fails here and port cannot be
        // negative; 0 passes.
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > IPEndPoint.MaxPort)
        {
            error = $"\"{text[(colon + 1)..]}\" is not a port (0 to {IPEndPoint.MaxPort})";
            return false;
        }
        IPAddress host;
        if (string.Equals(hostText, "localhost", StringComparison.OrdinalIgnoreCase))
        {
            host = IPAddress.Loopback;
        }
        else if (!IPAddress.TryParse(hostText, out host!))
        {
            error = $"\"{hostText}\" is not an IP address or localhost";
            return false;
        }
        if (!IPAddress.IsLoopback(host))
        {
            error = $"{hostText} is not a loopback address; the app server listens on 127.0.0.1 and the like only";
            return false;
        }
        endPoint = new IPEndPoint(host, port);
        return true;
    }
}
