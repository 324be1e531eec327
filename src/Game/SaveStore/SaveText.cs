using System.Globalization;

namespace Kurunoki.Game.SaveStore;

/// <summary>The number and truth texts of saved rows. The invariant culture writes the same texts as "en-us"
/// for every finite value and needs no culture data, so the rows never depend on the machine's settings.</summary>
internal static class SaveText
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>The text form of a scalar: floats with 7 and doubles with 15 significant digits.</summary>
    public static string Format(object value) => value switch
    {
        string s => s,
        float f => f.ToString("G7", Culture),
        double d => d.ToString("G15", Culture),
        int i => i.ToString(Culture),
        uint u => u.ToString(Culture),
        long l => l.ToString(Culture),
        bool b => b ? "True" : "False",
        DateTime t => t.ToString("o", Culture),
        IFormattable other => other.ToString(null, Culture),
        _ => value.ToString() ?? "",
    };

    /// <summary>The text form of any stored value: scalars as above; lists, arrays and dictionaries nested
    /// where the row format has no place for them as "[a,b]" and "{k:v}", so nothing reads as a type name.</summary>
    public static string Describe(object? value)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return s;
            case System.Collections.IDictionary dictionary:
                var entries = new List<string>();
                foreach (System.Collections.DictionaryEntry entry in dictionary)
                {
                    entries.Add(Describe(entry.Key) + ":" + Describe(entry.Value));
                }
                return "{" + string.Join(",", entries) + "}";
            case Amf.AmfObject amf:
                return "{" + string.Join(",", amf.Members.Select(m => m.Key + ":" + Describe(m.Value))) + "}";
            case System.Collections.IEnumerable items:
                var parts = new List<string>();
                foreach (var item in items)
                {
                    parts.Add(Describe(item));
                }
                return "[" + string.Join(",", parts) + "]";
            default:
                return Format(value);
        }
    }

    /// <summary>The order of dictionary lines: the "en-us" text comparison, or the invariant one where the
    /// machine has no culture data (the readers do not depend on the order).</summary>
    public static readonly StringComparer KeyOrder = CreateKeyOrder();

    private static StringComparer CreateKeyOrder()
    {
        try
        {
            return StringComparer.Create(CultureInfo.GetCultureInfo("en-US"), ignoreCase: false);
        }
        catch (CultureNotFoundException)
        {
            return StringComparer.InvariantCulture;
        }
    }

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParseUInt(string? text, out uint value) =>
        uint.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParseLong(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, Culture, out value);

    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, FloatStyle, Culture, out value);

    public static bool TryParseDouble(string? text, out double value) =>
        double.TryParse(text, FloatStyle, Culture, out value);

    public static bool TryParseBool(string? text, out bool value) => bool.TryParse(text, out value);
}
