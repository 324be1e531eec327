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

    /// <summary>An independent copy of the value and everything it holds. Texts, numbers, truth values and
    /// dates are immutable, so the copy may hold the same object: nothing can change one through the other.</summary>
    public static object? DeepCopy(object? value) => Copy(value, 0);

    private static object? Copy(object? value, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string or int or uint or long or float or double or bool or DateTime:
                return value;
        }
        if (value.GetType() == typeof(Dictionary<string, object?>))
        {
            if (depth >= ValueWriter.MaxDepth)
            {
                throw new InvalidOperationException($"A stored value is nested deeper than {ValueWriter.MaxDepth} levels; it probably contains itself.");
            }
            var source = (Dictionary<string, object?>)value;
            var copy = new Dictionary<string, object?>(source.Count);
            foreach (var (key, item) in source)
            {
                copy[key] = Copy(item, depth + 1);
            }
            return copy;
        }
        return SerialisedCopy(value);
    }

    private static object? SerialisedCopy(object value)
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
        // Scalars compare as their serialised bytes would: floats by their bits (so -0 differs from 0).
        switch (a)
        {
            case string s:
                return string.Equals(s, (string)(object)b, StringComparison.Ordinal);
            case int i:
                return i == (int)(object)b;
            case long l:
                return l == (long)(object)b;
            case bool t:
                return t == (bool)(object)b;
            case uint u:
                return u == (uint)(object)b;
            case float f:
                return BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)(object)b);
            case double d:
                return BitConverter.DoubleToInt64Bits(d) == BitConverter.DoubleToInt64Bits((double)(object)b);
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
