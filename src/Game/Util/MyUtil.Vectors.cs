using System.Numerics;
using System.Text;

namespace Kurunoki.Game.Util;

public static partial class MyUtil
{
    /// <summary>Each row as all its x values, then all its y values, in one comma-separated run.</summary>
    public static string ListListToString(IReadOnlyList<List<Vector2>?>? list) =>
        JoinRows(list, static row => row.Count == 0 ? "" : ListToString(row.Select(v => v.X).ToList()) + "," + ListToString(row.Select(v => v.Y).ToList()));

    /// <summary>Each row as all x values, then all y values, then all z values.</summary>
    public static string ListListToString(IReadOnlyList<List<Vector3>?>? list) =>
        JoinRows(list, static row => row.Count == 0
            ? ""
            : ListToString(row.Select(v => v.X).ToList()) + "," + ListToString(row.Select(v => v.Y).ToList()) + "," + ListToString(row.Select(v => v.Z).ToList()));

    /// <summary>Rows of (v[i], v[h + i]) with h half the count; the empty text gives one empty row.</summary>
    public static List<List<Vector2>> StringToVector2ListList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        var result = new List<List<Vector2>>();
        if (tempStr.Length != 0)
        {
            foreach (var piece in tempStr.Split('\t'))
            {
                var v = piece.Length == 0 ? [] : StringToFloatList(piece);
                var row = new List<Vector2>();
                if (v.Count >= 2)
                {
                    var h = v.Count / 2;
                    for (var i = 0; h + i < v.Count; i++)
                    {
                        row.Add(new Vector2(v[i], v[h + i]));
                    }
                }
                result.Add(row);
            }
        }
        if (result.Count == 0)
        {
            result.Add([]);
        }
        return result;
    }

    /// <summary>Rows of (v[i], v[t + i], v[2t + i]) with t a third of the count; the empty text gives no rows.</summary>
    public static List<List<Vector3>> StringToVector3ListList(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        var result = new List<List<Vector3>>();
        if (tempStr.Length == 0)
        {
            return result;
        }
        foreach (var piece in tempStr.Split('\t'))
        {
            var v = piece.Length == 0 ? [] : StringToFloatList(piece);
            var row = new List<Vector3>();
            if (v.Count >= 3)
            {
                var t = v.Count / 3;
                for (var i = 0; (2 * t) + i < v.Count; i++)
                {
                    row.Add(new Vector3(v[i], v[t + i], v[(2 * t) + i]));
                }
            }
            result.Add(row);
        }
        return result;
    }

    public static string Vector3ToString(Vector3 _Data) =>
        new StringBuilder().Append(FloatText(_Data.X)).Append(',').Append(FloatText(_Data.Y)).Append(',').Append(FloatText(_Data.Z)).ToString();

    /// <summary>The first three numbers; the empty text or fewer than three give the zero vector.</summary>
    public static Vector3 StringToVector3(string tempStr)
    {
        ArgumentNullException.ThrowIfNull(tempStr);
        if (tempStr.Length == 0)
        {
            return Vector3.Zero;
        }
        var v = StringToFloatList(tempStr);
        return v.Count < 3 ? Vector3.Zero : new Vector3(v[0], v[1], v[2]);
    }
}
