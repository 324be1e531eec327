namespace Kurunoki.Game.SaveStore;

/// <summary>Deep copy and value equality of stored values, both by serialising in memory:
/// a copy is a value written and read back, and two values are equal when they are of the same kind
/// and serialise to the same bytes. The serialisation covers a closed set of kinds and never leaves memory.</summary>
public static class MySQLUtility
{
    [ThreadStatic]
    private static ValueWriter? first;

    [ThreadStatic]
    private static ValueWriter? second;

    /// <summary>An independent copy of the value and everything it holds.</summary>
    public static object? DeepCopy(object? value)
    {
        var writer = first ??= new ValueWriter();
        writer.Reset();
        writer.Write(value);
        var reader = new ValueReader(writer.Written);
        return reader.Read();
    }

    public static T DeepCopy<T>(T value) => (T)DeepCopy((object?)value)!;

    /// <summary>Both values must be present: the kind of a missing value cannot be taken.</summary>
    public static bool ValueEquals<T1, T2>(T1 a, T2 b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.GetType() != b.GetType())
        {
            return false;
        }
        var left = first ??= new ValueWriter();
        var right = second ??= new ValueWriter();
        left.Reset();
        right.Reset();
        left.Write(a);
        right.Write(b);
        return left.Written.SequenceEqual(right.Written);
    }
}
