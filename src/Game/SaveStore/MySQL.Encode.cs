using System.Collections;
using System.Text;

namespace Kurunoki.Game.SaveStore;

public sealed partial class MySQL
{
    /// <summary>Encodes the current value of one key as a row: a type code and a value text.</summary>
    public etc_data createRecord(string key)
    {
        data.TryGetValue(key, out var value);
        if (value is null)
        {
            trace("チェック対象key [" + key + "] == null");
            return new etc_data { key = key, value = "null", type = "P" };
        }
        var kind = value.GetType();
        trace("チェック対象key [" + key + "]" + kind.Name);
        if (kind == typeof(Dictionary<string, object?>))
        {
            var record = new etc_data();
            dictionaryToRecord((Dictionary<string, object?>)value, key, record);
            return record;
        }
        if (IsCollection(kind))
        {
            trace(key + "はList形式です");
            var record = new etc_data { key = key, type = "" };
            listToRecord(value, record, 0);
            return record;
        }
        return new etc_data { key = key, value = SaveText.Format(value), type = "P" + ScalarLetter(value) };
    }

    private static string ScalarLetter(object value) => value switch
    {
        string => "S",
        float => "F",
        int => "I",
        bool => "B",
        uint => "UI",
        double => "D",
        long => "L",
        _ => "S",
    };

    /// <summary>A kind with element kinds: a generic collection or an array. Texts are not collections.</summary>
    private static bool IsCollection(Type kind) =>
        kind.IsArray || (kind.IsGenericType && typeof(IEnumerable).IsAssignableFrom(kind) && !isNullable(kind));

    private static Type? FirstElementKind(Type kind) =>
        kind.IsArray ? kind.GetElementType() : kind.IsGenericType ? kind.GetGenericArguments()[0] : null;

    /// <summary>Appends the list code ("V" per level, then the element letter) and sets the value text.
    /// A list of another element kind gets the bare code and no value; a value that is not exactly a list
    /// (of lists) of its element kind is refused with an invalid-cast error.</summary>
    public void listToRecord(object value, etc_data obj, int levels)
    {
        var element = FirstElementKind(value.GetType())!;
        var depth = levels;
        while (IsCollection(element) && FirstElementKind(element) is { } inner)
        {
            depth++;
            element = inner;
        }
        obj.type += new string('V', depth + 1);
        var letter = ListLetter(element);
        if (letter is null)
        {
            obj.value = null;
            return;
        }
        obj.type += letter;
        obj.value = depth == 0 ? getListValue(value, element) : getListValue2D(value, element);
    }

    private static string? ListLetter(Type element) => (Nullable.GetUnderlyingType(element) ?? element) switch
    {
        var t when t == typeof(string) => "S",
        var t when t == typeof(float) => "N",
        var t when t == typeof(int) => "I",
        var t when t == typeof(bool) => "B",
        var t when t == typeof(uint) => "UI",
        var t when t == typeof(double) => "D",
        var t when t == typeof(long) => "L",
        _ => null,
    };

    /// <summary>Element lines: each element's text and a LF; a missing element is "null".</summary>
    public static string getListValue(object list, Type element)
    {
        var items = ExactList(list, typeof(List<>).MakeGenericType(element));
        var text = new StringBuilder();
        foreach (var item in items)
        {
            text.Append(item is null ? "null" : SaveText.Format(item)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Row lines: each element's text and a TAB, then a LF per row; a missing row is "null".</summary>
    public static string getListValue2D(object list, Type element)
    {
        var rows = ExactList(list, typeof(List<>).MakeGenericType(typeof(List<>).MakeGenericType(element)));
        var text = new StringBuilder();
        foreach (IList? row in rows)
        {
            if (row is null)
            {
                text.Append("null");
            }
            else
            {
                foreach (var item in row)
                {
                    text.Append(item is null ? "null" : SaveText.Format(item)).Append('\t');
                }
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static IList ExactList(object list, Type expected) =>
        list.GetType() == expected
            ? (IList)list
            : throw new InvalidCastException($"A value of kind {list.GetType()} cannot be stored as a {expected}.");

    /// <summary>Entry lines of a dictionary, outer keys sorted; "AA" once any value is itself a dictionary.</summary>
    public void dictionaryToRecord(Dictionary<string, object?> dictionary, string key, etc_data obj)
    {
        obj.key = key;
        obj.type = "A";
        var keys = new List<string>(dictionary.Keys);
        keys.Sort(SaveText.KeyOrder);
        var text = new StringBuilder();
        foreach (var k in keys)
        {
            var value = dictionary[k];
            if (value is null)
            {
                text.Append("&key1=").Append(k).Append("&value=null");
            }
            else if (value.GetType() == typeof(Dictionary<string, object?>))
            {
                obj.type = "AA";
                foreach (var (k2, inner) in (Dictionary<string, object?>)value)
                {
                    text.Append("&key1=").Append(k).Append("&key2=").Append(k2).Append("&value=").Append(SaveText.Describe(inner)).Append('\t');
                }
            }
            else
            {
                text.Append("&key1=").Append(k).Append("&value=").Append(SaveText.Describe(value));
            }
            text.Append('\n');
        }
        obj.value = text.ToString();
        trace("obj.valueCode: " + obj.value);
    }
}
