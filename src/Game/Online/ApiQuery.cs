using System.Globalization;
using System.Text;
using Kurunoki.Game.Services;

namespace Kurunoki.Game.Online;

/// <summary>Builds an address with its query: keys in the order added, each value escaped with
/// <see cref="Uri.EscapeDataString"/>, so ordinary values (letters, digits, "-", ".", "_", "~") go out unchanged and
/// anything else cannot break the query apart.</summary>
public sealed class ApiQuery
{
    private readonly StringBuilder text;
    private bool hasQuery;

    public ApiQuery(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        text = new StringBuilder(address, address.Length + 96);
        hasQuery = address.Contains('?', StringComparison.Ordinal);
    }

    /// <summary>The origin of a host (https, or http for a loopback host) followed by the path.</summary>
    public static ApiQuery At(string host, string path) => new(OutsideHosts.Origin(host) + path);

    public ApiQuery Add(string key, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        text.Append(hasQuery ? '&' : '?').Append(key).Append('=').Append(Uri.EscapeDataString(value ?? ""));
        hasQuery = true;
        return this;
    }

    public ApiQuery Add(string key, long value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    public override string ToString() => text.ToString();
}
