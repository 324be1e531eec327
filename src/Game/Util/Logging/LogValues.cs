using System.Runtime.CompilerServices;

namespace Kurunoki.Game.Util.Logging;

/// <summary>The values of one log wrapper call. Nothing converts to it but the call's own list, so an array
/// passed alone stays one value instead of becoming the list (as it would for a params array).</summary>
[CollectionBuilder(typeof(LogValues), nameof(Create))]
public readonly struct LogValues
{
    private readonly object?[]? items;

    private LogValues(object?[] items)
    {
        this.items = items;
    }

    public static LogValues Create(ReadOnlySpan<object?> values) => new(values.ToArray());

    public ReadOnlySpan<object?>.Enumerator GetEnumerator() => new ReadOnlySpan<object?>(items).GetEnumerator();

    internal object?[] ToArray() => items ?? [];
}
