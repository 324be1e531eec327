using System.Collections;
using System.Globalization;
using Kurunoki.Engine.Diagnostics;

namespace Kurunoki.Game.Util.Logging;

/// <summary>Joins any values, arrays written as "{ a , b }", into one information line.</summary>
public static class LogWrapper
{
    public static void Trace(params LogValues obj_array) => EngineLog.Info(Join(obj_array.ToArray()));

    public static void Log(params LogValues obj_array) => EngineLog.Info(Join(obj_array.ToArray()));

    /// <summary>No values give the empty line, a null value "null" and an empty array "{ }".</summary>
    public static string Join(object?[]? values)
    {
        if (values is null || values.Length == 0)
        {
            return "";
        }
        return string.Join(" , ", values.Select(Text));
    }

    private static string Text(object? value)
    {
        if (value is Array array)
        {
            var items = new List<string>();
            foreach (var item in (IEnumerable)array)
            {
                items.Add(Text(item));
            }
            return items.Count == 0 ? "{ }" : "{ " + string.Join(" , ", items) + " }";
        }
        return value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }
}
