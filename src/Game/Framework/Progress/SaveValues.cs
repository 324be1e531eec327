using System.Globalization;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Framework.Progress;

/// <summary>Reads of saved progress values. Saved values are outside input (an older version's import keeps
/// its own kinds), so any numeric kind is read as a number and a list that does not decode is logged and absent.</summary>
internal static class SaveValues
{
    public static bool TryNumber(Dictionary<string, object?> data, string key, out double value)
    {
        value = 0;
        if (!data.TryGetValue(key, out var raw))
        {
            return false;
        }
        switch (raw)
        {
            case int i: value = i; return true;
            case long l: value = l; return true;
            case uint u: value = u; return true;
            case float f when float.IsFinite(f): value = f; return true;
            case double d when double.IsFinite(d): value = d; return true;
            case string s when double.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && double.IsFinite(parsed):
                value = parsed;
                return true;
            default: return false;
        }
    }

    public static int IntOr(Dictionary<string, object?> data, string key, int fallback)
    {
        if (TryNumber(data, key, out var value))
        {
            return (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);
        }
        if (data.ContainsKey(key))
        {
            EngineLog.Warning("[Pro]: IntOr() @ 読めない値: " + key + " → " + fallback);
        }
        return fallback;
    }

    public static float FloatOr(Dictionary<string, object?> data, string key, float fallback)
    {
        if (TryNumber(data, key, out var value))
        {
            return (float)value;
        }
        if (data.ContainsKey(key))
        {
            EngineLog.Warning("[Pro]: FloatOr() @ 読めない値: " + key + " → " + fallback.ToString(CultureInfo.InvariantCulture));
        }
        return fallback;
    }

    /// <summary>The flat integer list under the key, or null when the key is absent, not a text, or does not decode (logged).</summary>
    public static List<int>? DecodeList(Dictionary<string, object?> data, string key) =>
        Decode(data, key, MyUtil.StringToList);

    public static List<List<int>>? DecodeListList(Dictionary<string, object?> data, string key) =>
        Decode(data, key, MyUtil.StringToListList);

    private static T? Decode<T>(Dictionary<string, object?> data, string key, Func<string, T> decode)
        where T : class
    {
        if (!data.TryGetValue(key, out var raw))
        {
            return null;
        }
        if (raw is not string text)
        {
            EngineLog.Error("[Pro]: Decode() @ " + key + " がテキストではありません: " + (raw?.GetType().Name ?? "null"));
            return null;
        }
        try
        {
            return decode(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            EngineLog.Error("[Pro]: Decode() @ " + key + " を読めません: " + e.Message);
            return null;
        }
    }
}
